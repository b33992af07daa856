namespace Corvane.Game.Core;

/// <summary>Fades a label out and leaves its object in place.</summary>
public sealed class FadeText : TimedFade
{
    /// <summary>Seconds from activation until the fade ends.</summary>
    [Authored] public float fadeTime = 1f;

    /// <summary>The label; the one on this object when empty.</summary>
    [Authored] public Label? renderer;

    protected override float EndTime => fadeTime;

    protected override void CollectParts(List<ITinted> parts) => parts.Add(Main);

    private Label Main => renderer.Exists() ? renderer : Require<Label>();

    protected override void Tint(Colour color) => Main.Colour = color;
}
