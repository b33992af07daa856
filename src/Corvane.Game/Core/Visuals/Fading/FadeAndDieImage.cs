namespace Corvane.Game.Core;

/// <summary>Fades interface images out, then removes their object.</summary>
public sealed class FadeAndDieImage : TimedFade
{
    /// <summary>Seconds from activation until the fade ends and the object goes.</summary>
    [Authored] public float dieTime = 1f;

    /// <summary>The main image; the one on this object when empty.</summary>
    [Authored] public Image? renderer;

    /// <summary>Images that fade along with it.</summary>
    [Authored] public List<Image> renderersExtra = [];

    protected override float EndTime => dieTime;

    protected override void CollectParts(List<ITinted> parts)
    {
        parts.Add(Main);
        foreach (var image in renderersExtra)
        {
            parts.Add(image);
        }
    }

    private Image Main => renderer.Exists() ? renderer : Require<Image>();

    protected override void Tint(Colour color) => Main.Colour = color;

    protected override void ScheduleEnd(Sequence fade, float fadeSeconds, float dieAfter) => SceneObject.Destroy(dieAfter);
}
