/*
 * Sets each slider to the current volume at start, then passes every later change to AudioVolumes,
 * which clamps, stores and applies it.
 */
namespace Corvane.Game.Core;

/// <summary>The four volume sliders of the options menu.</summary>
public sealed class AudioPanelUI : Component
{
    [Authored] public Slider musicSlider = null!;

    [Authored] public Slider effectSlider = null!;

    [Authored] public Slider shopSlider = null!;

    [Authored] public Slider bardSlider = null!;

    protected override void Started()
    {
        Bind(musicSlider, AudioVolumes.VolumeType.MusicVolume, MusicManager.Volume);
        Bind(effectSlider, AudioVolumes.VolumeType.EffectVolume, AudioVolumes.EffectVolume);
        Bind(shopSlider, AudioVolumes.VolumeType.ShopVolume, AudioVolumes.ShopVolume);
        Bind(bardSlider, AudioVolumes.VolumeType.BardVolume, AudioVolumes.BardVolume);
    }

    private static void Bind(Slider slider, AudioVolumes.VolumeType type, float current)
    {
        // The value is set before the listener is added, so that showing the current volume does
        // not come back through it as a player's choice.
        slider.Value = current;
        slider.Changed.Add(volume => AudioVolumes.Set(type, volume));
    }
}
