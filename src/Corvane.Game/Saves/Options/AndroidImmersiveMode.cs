namespace Corvane.Game.Saves;

/// <summary>
/// On a phone it keeps the system's bars hidden for the whole game. A desktop window has no such bars over it: its
/// frame and the task bar belong to the desktop, and full screen is the player's own option, so here it only keeps
/// itself alive across scenes as the one copy.
/// </summary>
public sealed class AndroidImmersiveMode : Component
{
    public static AndroidImmersiveMode? instance { get; private set; }

    protected override void Started()
    {
        if (!instance.Exists())
        {
            instance = this;
            SceneObject.KeepAcrossScenes();
        }
        else if (instance != this)
        {
            SceneObject.Destroy();
        }

        HideSystemBars();
    }

    /// <summary>Nothing on a desktop, which has no bars to hide.</summary>
    private static void HideSystemBars()
    {
    }
}
