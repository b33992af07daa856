namespace Corvane.Game.Progression;

/// <summary>One look of a hero. Sprites, weapons, sounds and colours that it lacks come from its base skin.</summary>
public sealed class SkinData : Asset
{
    /// <summary>The price in skin currency.</summary>
    [Authored] public int Cost = 1;

    /// <summary>Earned by playing; it cannot be bought.</summary>
    [Authored] public bool ExternalUnlock;

    /// <summary>Never listed on the skin screen.</summary>
    [Authored] public bool Hide;

    /// <summary>Free-form labels, such as a season.</summary>
    [Authored] public List<string> Tags = [];

    /// <summary>Where missing parts are looked up; empty on a base skin.</summary>
    [Authored] public SkinData? baseSkin;

    /// <summary>The body.</summary>
    [Authored] public SkinPair heroBaseSkin = new();

    /// <summary>The unit's main colour.</summary>
    [Authored] public Colour heroBaseColor = Colour.White;

    /// <summary>The weapon for each level.</summary>
    [Authored] public List<Sprite> weapons = [];

    /// <summary>Pets, forms, masks and other sprites that the hero's kit asks for by name.</summary>
    [Authored] public Dictionary<string, SkinPair> extras = [];

    /// <summary>Sounds that the kit asks for by name.</summary>
    [Authored] public Dictionary<string, SkinSFX> extraSFX = [];

    /// <summary>Colours that the kit asks for by name.</summary>
    [Authored] public Dictionary<string, SkinColor> extraColor = [];

    /// <summary>Texts that the kit asks for by name; not inherited.</summary>
    [Authored] public Dictionary<string, string> extraString = [];

    /// <summary>Templates that the kit asks for by name; not inherited.</summary>
    [Authored] public Dictionary<string, SceneObject> extraObject = [];

    public string HeroID { get; internal set; } = "";

    /// <summary>The place in its hero's list; 0 is the free base skin.</summary>
    public int Index { get; internal set; }

    public bool Unlocked => SkinManager.IsSkinUnlocked(this);

    private SkinData? Fallback => baseSkin == this ? null : baseSkin;

    public Sprite? GetHeroSkin(bool isShadow) => (SkinManager.PrankSkin ?? this).FindBody(isShadow);

    public Sprite? GetHeroSkin(SkinController controller) => GetHeroSkin(controller.IsShadow);

    public Sprite? GetExtraSkin(string extraId, bool isShadow) =>
        extras.GetValueOrDefault(extraId)?.Get(isShadow) ?? Fallback?.GetExtraSkin(extraId, isShadow);

    public Sprite? GetExtraSkin(SkinController controller) => GetExtraSkin(controller.ExtraID, controller.IsShadow);

    /// <summary>The named extra, or the body when no name is given.</summary>
    public Sprite? SmartGetSkin(string extraId, bool isShadow) => extraId.Length == 0 ? GetHeroSkin(isShadow) : GetExtraSkin(extraId, isShadow);

    public Sprite? SmartGetSkin(SkinController controller) => SmartGetSkin(controller.ExtraID, controller.IsShadow);

    public List<Sprite> GetWeaponsSkin() => weapons.Count > 0 ? weapons : Fallback?.GetWeaponsSkin() ?? weapons;

    public SkinSFX? GetSFX(string id) => extraSFX.GetValueOrDefault(id) ?? Fallback?.GetSFX(id);

    /// <summary>The named colour; clear when no skin of the chain has it.</summary>
    public Colour GetColor(string id, bool isShadow)
    {
        Colour own = extraColor.GetValueOrDefault(id)?.Get(isShadow) ?? Colour.Clear;
        return own == Colour.Clear ? Fallback?.GetColor(id, isShadow) ?? own : own;
    }

    public Colour GetMainColor() => heroBaseColor;

    public string? GetString(string id) => extraString.GetValueOrDefault(id);

    public SceneObject? GetObject(string id) => extraObject.GetValueOrDefault(id);

    public void LoadData(
        string heroID, SkinPair heroBaseSkin, Colour heroBaseColor, List<Sprite> weapons, Dictionary<string, SkinPair> extras, bool isBaseSkin)
    {
        HeroID = heroID;
        this.heroBaseSkin = heroBaseSkin;
        this.heroBaseColor = heroBaseColor;
        this.weapons = weapons;
        this.extras = extras;
        if (isBaseSkin)
        {
            baseSkin = this;
        }
    }

    private Sprite? FindBody(bool isShadow) => heroBaseSkin.Get(isShadow) ?? Fallback?.FindBody(isShadow);
}
