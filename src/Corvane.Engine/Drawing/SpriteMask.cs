namespace Corvane.Engine;

/// <summary>An unseen shape that cuts sprites which ask for <see cref="Masking"/>. Each takes the mask closest to it in the object tree.</summary>
public sealed class SpriteMask : Component
{
    [Authored]
    public Sprite? Sprite { get; set; }

    internal static SpriteMask? Closest(Transform start)
    {
        for (Transform? node = start; node.Exists(); node = node.Parent)
        {
            SpriteMask? mask = node.SceneObject.GetInChildren<SpriteMask>();
            if (mask.Exists() && mask.IsSwitchedOn)
            {
                return mask;
            }
        }

        return null;
    }
}
