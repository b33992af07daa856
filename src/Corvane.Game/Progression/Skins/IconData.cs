namespace Corvane.Game.Progression;

/// <summary>A profile icon, or a border around one.</summary>
public sealed class IconData : Asset
{
    /// <summary>Account levels to wait, counted from the first launch that knows it.</summary>
    [Authored] public int LevelsToUnlock = 5;

    /// <summary>Given by an event, never by level.</summary>
    [Authored] public bool EventUnlock;

    /// <summary>Kept off the icon screen.</summary>
    [Authored] public bool Hide;

    /// <summary>The picture.</summary>
    [Authored] public Sprite Image = null!;

    public int Index { get; internal set; }

    public bool IsBorder { get; internal set; }

    /// <summary>The account level at which it unlocks.</summary>
    public int SavedUnlockLevel { get; internal set; }

    public bool Unlocked => SkinManager.IsIconUnlocked(this);

    public string GetUnlockInfo() => EventUnlock ? "Unlocked by event" : $"{Texts.Get("iconSelect_lockedLevel")} {SavedUnlockLevel}";
}
