namespace Corvane.Game.Heroes;

/// <summary>Switches its object on or off when the king fights alone.</summary>
public sealed class QVQVSetActive : Component
{
    [Authored] public bool set;

    protected override void Created()
    {
        if (BrumelSaveManager.CurrentGameMode == GameModeKeys.QVQV)
        {
            SceneObject.SetActive(set);
        }
    }
}
