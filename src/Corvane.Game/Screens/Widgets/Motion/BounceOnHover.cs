namespace Corvane.Game.Screens;

/// <summary>Grows its object while it is selected.</summary>
public sealed class BounceOnHover : Component, ISelect, IDeselect
{
    /// <summary>The selected size, as a multiple of the resting one.</summary>
    [Authored] public float growFactor = 1.2f;

    /// <summary>Played when the selection arrives from another element.</summary>
    [Authored] public SoundClip? hoverSound;

    private bool focusAplication = true;
    private float? commonScale;
    private TweenHandle bounceSequence;

    public static BounceOnHover? LastSelected { get; private set; }

    private static bool MayResize => BrumelSaveManager.CurrentGameMode != GameModeKeys.Tutorial;

    // A screen may select its first element before that has had a frame.
    private float RestScale => commonScale ??= Transform.Scale.X;

    public void OnSelect() => ManualActivate();

    public void OnDeselect() => ManualDeactivate();

    public void ManualActivate()
    {
        BounceTo(RestScale * growFactor, 0.25f);
        if (hoverSound is not null && focusAplication && LastSelected != this)
        {
            LastSelected = this;
            SoundManager.Play(hoverSound, AudioVolumes.ShopVolume, false);
        }
    }

    public void ManualDeactivate() => BounceTo(RestScale, 0.5f);

    public void ResetScale()
    {
        if (MayResize)
        {
            Transform.Scale = new Vector2(RestScale);
        }
    }

    public void Disable() => bounceSequence.Kill();

    protected override void Started() => commonScale ??= Transform.Scale.X;

    protected override void FocusChanged(bool hasFocus) => focusAplication = hasFocus;

    protected override void Destroyed() => Disable();

    private void BounceTo(float scale, float seconds)
    {
        if (MayResize)
        {
            Disable();
            bounceSequence = Transform.TweenScale(scale, seconds).WithEase(Ease.OutBounce).InRealTime();
        }
    }
}
