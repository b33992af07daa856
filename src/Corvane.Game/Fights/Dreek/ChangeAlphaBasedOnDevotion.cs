namespace Corvane.Game.Fights;

/// <summary>A layer of the arena's backdrop that shows through as the red god gains and fades as the blue one does.</summary>
public sealed class ChangeAlphaBasedOnDevotion : Component
{
    private const float Step = 0.1f;

    [Authored] public SpriteView background = null!;
    [Authored] public float devotionLevel = 0.5f;

    public static ChangeAlphaBasedOnDevotion? Instance { get; private set; }

    public void SetDevotion(float value) => background.SetAlpha(Maths.Clamp01(value));

    public void DevotionUp()
    {
        devotionLevel += Step;
        UpdateAlpha();
    }

    public void DevotionDown()
    {
        devotionLevel -= Step;
        UpdateAlpha();
    }

    public void UpdateAlpha() => background.SetAlpha(Maths.Clamp01(devotionLevel));

    protected override void Created() => Instance = this;

    protected override void Destroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
