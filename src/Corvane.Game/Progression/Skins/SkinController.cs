namespace Corvane.Game.Progression;

/// <summary>Says which skin a unit or hero record wears. Summons wear their owner's, enemies the shadow variant.</summary>
public sealed class SkinController : Component
{
    /// <summary>The hero whose skins apply; empty for none.</summary>
    [Authored] public string HeroSkinID = "";

    /// <summary>The extra sprite to show in place of the hero's body, such as a pet or a turret.</summary>
    [Authored] public string ExtraID = "";

    /// <summary>A fixed skin, or -1 for the one the player has equipped.</summary>
    [Authored] public int SkinIndexOverride = -1;

    private EntityController? entityController;

    public event Action? OnSkinChange;

    /// <summary>Whether the unit was made for a side other than the player's.</summary>
    public bool IsShadow { get; set; }

    public SkinData? GetSkinData()
    {
        if (IsDestroyed)
        {
            Log.Info($"A removed unit was asked for its skin: {HeroSkinID}, {ExtraID}, {SkinIndexOverride}");
            return null;
        }

        FollowEntity();
        return SkinManager.GetHeroSkin(this);
    }

    public Sprite? GetSprite() => GetSkinData()?.SmartGetSkin(this);

    public Sprite? GetSprite(string extraOverride) => GetSkinData()?.GetExtraSkin(extraOverride, IsShadow);

    public void ChangeSkinOverride(int newValue)
    {
        LoadSkinData(newValue);
        OnSkinChange?.Invoke();
    }

    /// <summary>Picks a skin without redrawing the unit.</summary>
    public void LoadSkinData(int newIndex) => SkinIndexOverride = newIndex;

    public void ChangeExtraID(string extraID)
    {
        ExtraID = extraID;
        OnSkinChange?.Invoke();
    }

    public void OnEntityUpdate(int newTeam = 0, bool originalOverride = true)
    {
        if (originalOverride)
        {
            SetIsShadow();
        }

        if (Require<EntityController>().ownerRef.OrNull()?.Get<SkinController>() is { } ownerSkin)
        {
            SkinIndexOverride = ownerSkin.SkinIndexOverride;
        }
    }

    public void SetIsShadow()
    {
        EntityController entity = Require<EntityController>();
        IsShadow = (entity.OriginalTeam == -1 ? entity.Team : entity.OriginalTeam) != Teams.Player;
    }

    protected override void Created() => GetSkinData();

    // Templates are asked for portraits without ever being created, hence on first use.
    private void FollowEntity()
    {
        if (!entityController.Exists())
        {
            entityController = Require<EntityController>();
            OnEntityUpdate();
            entityController.OnChangeTeam += OnEntityUpdate;
        }
    }
}
