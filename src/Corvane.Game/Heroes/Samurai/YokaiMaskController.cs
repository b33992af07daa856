namespace Corvane.Game.Heroes;

/// <summary>The Samurai's masks: clipped to its face at rest, and for a while worn whole in their other look.</summary>
public sealed class YokaiMaskController : Component
{
    [Authored] public List<SpriteView> maskRenderers = [];

    /// <summary>The extra of the skin that the other look shows.</summary>
    [Authored] public string activationAlternativeMask = "";

    private readonly List<SkinSimpleReplacer> replacers = [];
    private Routine? routineRef;
    private SkinController? skinController;

    /// <summary>Shows the other look for these seconds; a second call starts the time again.</summary>
    public void TurnOnMask(float duration)
    {
        SwapSkins();
        SetMasking(Masking.None);
        StopRoutine(routineRef);
        routineRef = StartRoutine(BrumelExtensions.WaitXSeconds(TakeOff, duration));
    }

    public void SwapSkins()
    {
        if (maskRenderers.Count == 0 || activationAlternativeMask.Length == 0 || !skinController.Exists() || skinController.GetSprite(activationAlternativeMask) is null)
        {
            return;
        }

        if (replacers.Count == 0)
        {
            foreach (var renderer in maskRenderers)
            {
                if (renderer.Get<SkinSimpleReplacer>() is { } replacer)
                {
                    replacers.Add(replacer);
                }
            }
        }

        replacers.ForEach(replacer => replacer.ReplaceSkin(activationAlternativeMask));
    }

    public void ResetSkins() => replacers.ForEach(replacer => replacer.ResetSkin());

    protected override void Created() => skinController = Get<SkinController>();

    private void TakeOff()
    {
        ResetSkins();
        SetMasking(Masking.Inside);
    }

    private void SetMasking(Masking masking) => maskRenderers.ForEach(renderer => renderer.Masking = masking);
}
