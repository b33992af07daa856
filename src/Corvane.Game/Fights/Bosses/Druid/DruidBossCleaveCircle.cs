namespace Corvane.Game.Fights;

/// <summary>The warning of the Druid's cleave: a circle that fills, and then leaves its mark where it lies.</summary>
public sealed class DruidBossCleaveCircle : Component
{
    /// <summary>The outline, shown during the warning.</summary>
    [Authored] public Image circleBase = null!;

    /// <summary>The mark, shown once the blow has fallen.</summary>
    [Authored] public Image circleEnd = null!;

    [Authored] public Image circleFill = null!;

    /// <summary>Seconds of warning.</summary>
    [Authored] public float timeFill = 2f;

    protected override void Started()
    {
        Transform.Angle = 0f;
        StartRoutine(Fill());
    }

    private IEnumerator<Wait> Fill()
    {
        for (float elapsed = 0f; elapsed < timeFill; elapsed += Time.Delta)
        {
            circleFill.FillAmount = elapsed / timeFill;
            yield return Wait.Frame;
        }

        circleEnd.SceneObject.SetActive(true);
        circleBase.SceneObject.SetActive(false);
        circleFill.SceneObject.SetActive(false);
        SceneObject.SetParent(null);
    }
}
