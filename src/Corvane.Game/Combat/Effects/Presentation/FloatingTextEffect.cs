namespace Corvane.Game.Combat;

/// <summary>A short text that rises from the owner or the target.</summary>
public class FloatingTextEffect : EffectBase
{
    /// <summary>A text key; shown as it stands when there is no such text.</summary>
    [Authored, TextKey] public string textContent = "Undefined";

    /// <summary>The text's colour.</summary>
    [Authored] public Colour textColor = Colour.White;

    /// <summary>Seconds for which it shows.</summary>
    [Authored] public float textLifetime = 1.2f;

    /// <summary>How fast it rises, in world units a second.</summary>
    [Authored] public float textSpeed = 1f;

    /// <summary>Its size; small damage numbers are 4.</summary>
    [Authored] public int textSize = 6;

    /// <summary>Whether it appears at the target, or failing that the activator, rather than the owner.</summary>
    [Authored] public bool spawnAtTarget;

    /// <summary>Added to where it appears, in world units.</summary>
    [Authored] public Vector2 _offset = new(0f, 0.1f);

    // The text that shows takes what it needs from this, so one serves every showing.
    private readonly FloatingTextInfo shown = new();

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (spawnAtTarget)
        {
            PlayAtPosition(target.OrNull()?.Transform.Position ?? activator.OrNull()?.Transform.Position ?? Vector2.Zero);
        }
        else if (owner.Exists())
        {
            PlayAtPosition(owner.Transform.Position);
        }
    }

    public virtual void PlayAtPosition(Vector2 position)
    {
        (shown.Text, shown.Color, shown.Lifetime, shown.Speed) = (Texts.Find(textContent) ?? textContent, textColor, textLifetime, textSpeed);
        (shown.Size, shown.Position) = (textSize, position + _offset);
        ZNFloatingTextSpawner.Show(shown, hitAnimation: false);
    }

    public void SetText(string text) => textContent = text;

    public void SetColor(Colour color) => textColor = color;
}
