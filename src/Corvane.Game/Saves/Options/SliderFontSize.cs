namespace Corvane.Game.Saves;

/// <summary>The option that enlarges texts by up to a half.</summary>
public sealed class SliderFontSize : Component
{
    private const string sliderSavePath = "FontTextSliderValue";

    [Authored] public Slider mySlider = null!;

    public static event Action? Changed;

    /// <summary>From 0 to 1.</summary>
    public static float currentValue { get; set; }

    /// <summary>What a text's own size is multiplied by.</summary>
    public static float Factor => 1 + (0.5f * Maths.Clamp01(currentValue));

    public void SetSlider(float value)
    {
        currentValue = value;
        Preferences.SetFloat(sliderSavePath, value);
        Changed?.Invoke();
    }

    protected override void Created() => mySlider.Changed.Add(SetSlider);

    protected override void Enabled()
    {
        currentValue = Preferences.GetFloat(sliderSavePath, 0);
        mySlider.SetSilently(currentValue);
        Changed?.Invoke();
    }
}
