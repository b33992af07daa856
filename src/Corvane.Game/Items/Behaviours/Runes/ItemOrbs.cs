namespace Corvane.Game.Items;

/// <summary>Keeps a fan of rune launchers behind its unit. All rune items on a unit add to the one fan of the first.</summary>
public sealed class ItemOrbs : UnitComponent
{
    private const string RuneKey = "arcaneRune";
    private const float FanDegrees = 120;
    private const float FanRadius = 0.65f;

    [Authored] public int amount = 3;

    /// <summary>Its kind of rune is the one that the whole fan fires.</summary>
    [Authored] public bool specialPriority;
    [Authored] public ArcaneRuneProjectileSpawner arcaneSpawnerPrefab = null!;
    [Authored] public SceneObject positionsPivot = null!;

    protected override void Started() => StartRoutine(BrumelExtensions.Wait1Frame(JoinFan, specialPriority ? 0 : 1));

    protected override void Destroyed() => attributeController.OnAttributeChange -= UpdateCount;

    private void JoinFan()
    {
        if (attributeController.GetAttribute(RuneKey).Value > 0)
        {
            SceneObject.Destroy();
        }
        else
        {
            attributeController.OnAttributeChange += UpdateCount;
        }

        attributeController.AddAttributeValue(RuneKey, amount);
    }

    private void UpdateCount(string attKey)
    {
        if (attKey != RuneKey)
        {
            return;
        }

        positionsPivot.DestroyChildren();
        var count = Maths.Ceiling(attributeController.GetAttribute(RuneKey).Value);
        for (var at = 0; at < count; at++)
        {
            var launcher = World.SpawnInactive(arcaneSpawnerPrefab, positionsPivot);
            var degrees = 90 + (FanDegrees * at / count);
            (launcher.Transform.LocalPosition, launcher.Transform.LocalAngle) = (Maths.Direction(degrees) * FanRadius, degrees + 180);
            launcher.SceneObject.SetActive(true);
        }
    }
}
