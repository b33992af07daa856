namespace Corvane.Game.Progression;

/// <summary>Adds a named object of the unit's skin as a child, if the skin has one.</summary>
public sealed class SkinFXSpawner : Component
{
    /// <summary>The name of the object.</summary>
    [Authored] public string extraID = "";

    /// <summary>Whose skin to use; the nearest one when empty.</summary>
    [Authored] public SkinController? skinController;

    protected override void Created() => skinController = skinController.OrNull() ?? this.GetComponentPlugged<SkinController>();

    protected override void Started()
    {
        if (skinController.OrNull()?.GetSkinData()?.GetObject(extraID) is { } template)
        {
            World.Spawn(template, SceneObject);
        }
    }
}
