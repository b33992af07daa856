namespace Corvane.Game.Screens;

/// <summary>The second bar over a unit, for casts, charges and shields. It fades away when empty.</summary>
public sealed class CastingBar : Component
{
    private const float GlimpseSeconds = 2f;

    /// <summary>The whole bar, which fades.</summary>
    [Authored] public Bar barGroup = null!;

    /// <summary>The bar whose fill shows the value; over a unit, the same bar.</summary>
    [Authored] public Bar hpBar = null!;

    /// <summary>Fades away when full instead.</summary>
    [Authored] public bool inverseFade;

    /// <summary>Seconds the fade takes.</summary>
    [Authored] public float fadeDelay = 0.2f;

    public event Action? OnShow;

    public void SetValue(float value)
    {
        hpBar.FillAmount = value;
        barGroup.KillTweens();
        if (value != (inverseFade ? 1f : 0f))
        {
            barGroup.Alpha = 1f;
            OnShow?.Invoke();
        }
        else if (barGroup.Alpha > 0f)
        {
            barGroup.TweenAlpha(0f, fadeDelay);
        }
    }

    public void SetColor(Colour colour) => hpBar.Colour = colour;

    /// <summary>Shows the bar for a moment, whatever it holds.</summary>
    public void Show()
    {
        barGroup.KillTweens();
        barGroup.TweenAlpha(0f, GlimpseSeconds).From(1f);
        OnShow?.Invoke();
    }
}
