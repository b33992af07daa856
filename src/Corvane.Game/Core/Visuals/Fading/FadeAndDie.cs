namespace Corvane.Game.Core;

/// <summary>Fades sprites out, then kills the unit they belong to or removes their object.</summary>
public sealed class FadeAndDie : TimedFade
{
    /// <summary>Seconds from activation until the fade ends.</summary>
    [Authored] public float dieTime = 1f;

    /// <summary>The main sprite; the one on this object when empty.</summary>
    [Authored] public SpriteView? rendererFade;

    /// <summary>Sprites that fade along with it.</summary>
    [Authored] public List<SpriteView> renderersExtra = [];

    /// <summary>Raised just before an object that is not a unit is removed.</summary>
    public event Action? OnDie;

    private readonly Action linger;
    private readonly DelayedCall removal;
    private DelayedCall? death;
    private Health? dying;
    private float lingerSeconds;

    // Made with the fade, so that a pooled copy's first fade makes no garbage. Units are not pooled, and make their way
    // to die when they first need it.
    public FadeAndDie() => (linger, removal) = (Linger, new DelayedCall(Remove));

    protected override float EndTime => dieTime;

    protected override void CollectParts(List<ITinted> parts)
    {
        if (Main.Exists())
        {
            parts.Add(Main);
        }

        foreach (var view in renderersExtra)
        {
            if (view.Exists())
            {
                parts.Add(view);
            }
        }
    }

    private SpriteView? Main => rendererFade.OrNull() ?? Get<SpriteView>();

    protected override void Tint(Colour color)
    {
        TintOne(Main, color);

        // A clear colour means "show nothing", so it reaches the extras too.
        if (color == Colour.Clear)
        {
            foreach (var view in renderersExtra)
            {
                TintOne(view, color);
            }
        }
    }

    private static void TintOne(SpriteView? view, Colour color)
    {
        if (view.Exists())
        {
            view.Colour = color;
        }
    }

    public override void Reuse(Component template)
    {
        base.Reuse(template);
        dieTime = ((FadeAndDie)template).dieTime;

        // Whoever listened belonged to the last life.
        OnDie = null;
    }

    protected override void ScheduleEnd(Sequence fade, float fadeSeconds, float dieAfter)
    {
        Health? possibleHealth = Get<Health>();
        if (possibleHealth.Exists())
        {
            dying = possibleHealth;
            (death ??= new DelayedCall(() => dying!.Die())).Run(this, dieAfter);
        }
        else
        {
            // The object lingers unseen for as long as it took to fade, which lets its particles and trails run out.
            lingerSeconds = fadeSeconds;
            fade.AppendCallback(linger);
        }
    }

    private void Linger() => removal.Run(this, lingerSeconds);

    private void Remove()
    {
        OnDie?.Invoke();
        SceneObject.Retire();
    }
}
