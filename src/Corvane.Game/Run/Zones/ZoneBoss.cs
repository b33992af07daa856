namespace Corvane.Game.Run;

/// <summary>One of a zone's bosses: the stage whose last waves bring it, and the arena it fights in.</summary>
public sealed class ZoneBoss
{
    [Authored] public StageData Stage = null!;
    [Authored, KnownName(typeof(SceneName))] public string Scene = "Combat";
}
