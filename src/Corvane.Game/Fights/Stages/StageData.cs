namespace Corvane.Game.Fights;

/// <summary>The waves of one kind of fight.</summary>
public sealed class StageData : Asset
{
    public int RandomWavesCount;
}
