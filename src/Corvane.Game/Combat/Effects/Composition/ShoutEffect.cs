namespace Corvane.Game.Combat;

/// <summary>For tuning content: writes to the log when it runs.</summary>
public sealed class ShoutEffect : EffectBase
{
    /// <summary>Whether loading is logged too.</summary>
    [Authored] public bool printLoading;

    /// <summary>Whether to log the seconds since the last activation instead of the owner.</summary>
    [Authored] public bool timeMode;

    private float timestampSave;

    public override void LoadAttributes(AttributeController attributeController)
    {
        if (printLoading)
        {
            Log.Info("LOADING");
        }
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (timeMode)
        {
            Log.Info($"{Time.Now - timestampSave}");
            timestampSave = Time.Now;
        }
        else
        {
            Log.Info(owner.Exists() ? $"OWNER IS {owner.SceneObject.Name}" : "OWNER IS KILL!");
            Log.Info("AAAAAAAAAAAAAAAAAAAAA");
        }
    }

    protected override void Created() => timestampSave = Time.Now;
}
