namespace Corvane.Game.Combat;

/// <summary>A floating text that says one of several things.</summary>
public sealed class RandomFloatingTextEffect : FloatingTextEffect
{
    /// <summary>The text keys to pick from.</summary>
    [Authored, TextKey] public List<string> randomOptions = [];

    public override void PlayAtPosition(Vector2 position)
    {
        textContent = randomOptions.Random() ?? textContent;
        base.PlayAtPosition(position);
    }
}
