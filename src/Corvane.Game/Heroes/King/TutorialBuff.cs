namespace Corvane.Game.Heroes;

/// <summary>Makes the king hard to lose in the tutorial. Anywhere else it removes its object.</summary>
public sealed class TutorialBuff : Component
{
    [Authored] public List<AttKeyValue> bonuses = [AttKeyValue.Parse("cdr 50%"), AttKeyValue.Parse("hp 50"), AttKeyValue.Parse("ad 10")];

    protected override void Created()
    {
        if (BrumelSaveManager.CurrentGameMode != GameModeKeys.Tutorial)
        {
            SceneObject.Destroy();
        }
    }

    protected override void Started() => this.RequirePlugged<AttributeController>().AddFullAttributes(bonuses, 1, triggerChange: true);
}
