namespace Corvane.Game.Fights;

/// <summary>Stretches the first delays, warnings and sounds of a unit by the flat part of its haste, for a designer to call.</summary>
public sealed class ScaleCastOnStartPluggin : Component
{
    private const float CastMargin = 0.4f;
    private const float SoundMargin = 0.2f;

    [Authored] public List<CastOnStartLego> castOnStartLegos = [];
    [Authored] public List<DruidBossCleaveCircle> druidBossCleaveCircles = [];
    [Authored] public List<SpawnSound> spawnSounds = [];

    public void Rescale()
    {
        var flat = this.GetComponentPlugged<AttributeController>()?.GetAttribute(AttributeConstants.Cooldown).Flat ?? 0f;
        castOnStartLegos.ForEach(each => each.initialDelay += flat + CastMargin);
        druidBossCleaveCircles.ForEach(each => each.timeFill += flat + CastMargin);
        spawnSounds.ForEach(each => each.delay += flat + SoundMargin);
    }
}
