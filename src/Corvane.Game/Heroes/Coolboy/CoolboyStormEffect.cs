namespace Corvane.Game.Heroes;

/// <summary>
/// Brings the storm of Cold Eye: the first cast of a fight shows it, and every later one stirs up the storm that is
/// there, as one storm serves every Coolboy of the fight. A copy made for a later cast would only be thrown away.
/// </summary>
public sealed class CoolboyStormEffect : FXEffect
{
    protected override void Show(SceneObject visual, SceneObject host, Vector2? aim)
    {
        if (CoolboyUltController.Instance.Exists())
        {
            CoolboyUltController.Instance.Activation();
            return;
        }

        base.Show(visual, host, aim);
    }
}
