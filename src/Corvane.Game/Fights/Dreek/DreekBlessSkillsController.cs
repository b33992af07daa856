namespace Corvane.Game.Fights;

/// <summary>
/// At the start of a Dreek fight, sets out the blessings of the acts that have a result: the leading god's for the
/// party, the other's against it, and both against it after a tie. The boss fight has no contest at all.
/// </summary>
public sealed class DreekBlessSkillsController : Component
{
    /// <summary>Holds the blessings that fight for the enemies.</summary>
    [Authored] public SceneObject enemyCaster = null!;

    /// <summary>Holds the blessings that fight for the party.</summary>
    [Authored] public SceneObject allyCaster = null!;

    /// <summary>Tried once when the boss fight takes the contest away.</summary>
    [Authored] public BaseSkill? clearShieldSkill;

    public static DreekBlessSkillsController? Instance { get; private set; }

    protected override void Created() => Instance = this;

    protected override void Started()
    {
        if (CombatManager.Instance.OrNull()?.BossFight == true || CombatSpawner.Instance.OrNull()?.IsBoss() == true)
        {
            DreekGodScore.SelfDestroy();
            clearShieldSkill.OrNull()?.TrySkill(out _);
            SceneObject.Destroy();
            return;
        }

        DreekProgressController.SetUp();
        var blessings = DreekProgressController.GetDreekBlessDatas();
        var (current, previous) = DreekProgressController.ScoreResult;
        Place(blessings[0], current, DreekProgressController.Red);
        Place(blessings[1], previous, DreekProgressController.Red);
        Place(blessings[2], current, DreekProgressController.Blue);
        Place(blessings[3], previous, DreekProgressController.Blue);
    }

    protected override void Destroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void Place(DreekBlessData? blessing, int result, int god)
    {
        if (blessing?.SkillTemplate is { } template && result != DreekProgressController.None)
        {
            World.SpawnActive(template, Vector2.Zero, parent: result == god ? allyCaster : enemyCaster);
        }
    }
}
