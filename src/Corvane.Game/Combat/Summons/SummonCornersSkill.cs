namespace Corvane.Game.Combat;

/// <summary>Calls its summons in at the corners and edges of the arena.</summary>
public sealed class SummonCornersSkill : SummonSkill
{
    private const float Scatter = 0.5f;

    /// <summary>One is drawn for each summon.</summary>
    [Authored] public List<Corner> corners = [];

    public enum SpawnX
    {
        Left,
        Mid,
        Right,
    }

    public enum SpawnY
    {
        Top,
        Mid,
        Bot,
    }

    protected override void SummonBehaviour()
    {
        var corner = corners.Random();
        var side = new Vector2(corner.X - SpawnX.Mid, SpawnY.Mid - corner.Y);
        BeginSummon((side * Summoning.CornerOffset) + new Vector2(Rng.Float(-Scatter, Scatter), Rng.Float(-Scatter, Scatter)));
    }

    public record struct Corner(SpawnX X, SpawnY Y);
}
