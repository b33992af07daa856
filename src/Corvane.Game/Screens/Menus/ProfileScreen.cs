namespace Corvane.Game.Screens;

/// <summary>The menu's page of save slots.</summary>
public sealed class ProfileScreen : MonoSingleton<ProfileScreen>
{
    [Authored] public SceneObject Panel = null!;

    public static event Action? OnOpenProfileScreen;

    public void Open()
    {
        Panel.SetActive(true);
        // Raised after the panel is active, so handlers find it shown. The event is static:
        // subscribers must remove themselves.
        OnOpenProfileScreen?.Invoke();
    }

    protected override void Dismiss() => DestroyComponent();
}
