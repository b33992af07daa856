namespace Corvane.Game.Core;

/// <summary>Puts a party hat on a unit or a portrait on the game's birthday.</summary>
public sealed class BirthdayHatSpawner : Component
{
    [Authored] public SceneObject? birthdayHat;

    /// <summary>From the spawner to the hat.</summary>
    [Authored] public Vector2 adjustment;

    /// <summary>The hat's drawing order; 0 keeps the template's.</summary>
    [Authored] public int layerOverride;

    public SceneObject? currentHatRef { get; private set; }

    public void SpawnHat()
    {
        RemoveHat();
        if (!birthdayHat.Exists())
        {
            return;
        }

        currentHatRef = World.Spawn(birthdayHat, Transform.Position + adjustment, 0, SceneObject);
        if (layerOverride != 0 && currentHatRef.GetInChildren<Drawable>() is { } drawn)
        {
            drawn.Order = layerOverride;
        }
    }

    public void RemoveHat()
    {
        if (currentHatRef.Exists())
        {
            currentHatRef.Destroy();
        }

        currentHatRef = null;
    }

    protected override void Started()
    {
        if (EventSetter.IsOn(EventOptions.BirthDay))
        {
            SpawnHat();
        }
    }
}
