namespace Corvane.Game.Fights;

/// <summary>Puts out the fires close to where its unit appears; they light again by themselves.</summary>
public sealed class BonfireTurnerOffer : Component
{
    [Authored] public float distance = 2f;

    protected override void Started()
    {
        var fires = BonfireManager.Instance;
        if (!fires.Exists())
        {
            return;
        }

        foreach (var bonfire in fires.Bonfires.Where(each => Vector2.Distance(each.Transform.Position, Transform.Position) <= distance))
        {
            bonfire.TempOff();
        }
    }
}
