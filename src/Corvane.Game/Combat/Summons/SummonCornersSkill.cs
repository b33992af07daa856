namespace Corvane.Game.Combat;

/// <summary>Calls its summons in at the corners and edges of the arena.</summary>
public sealed class SummonCornersSkill : SummonSkill
{
    private const float Scatter = 0.5f;

    /// <summary>One is drawn for each summon.</summary>
    [Authored] public List<SpawnLocations> corners = [];

    protected override void SummonBehaviour()
    {
        var corner = corners.Random();
        BeginSummon((corner.Direction * Summoning.CornerOffset) + new Vector2(Rng.Float(-Scatter, Scatter), Rng.Float(-Scatter, Scatter)));
    }
}
