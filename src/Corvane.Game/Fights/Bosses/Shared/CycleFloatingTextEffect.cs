namespace Corvane.Game.Fights;

/// <summary>A floating text that says the next of its lines each time.</summary>
public sealed class CycleFloatingTextEffect : FloatingTextEffect
{
    [Authored, TextKey] public List<string> options = [];

    private int currentIndex;

    public CycleFloatingTextEffect() => textContent = "";

    public override void PlayAtPosition(Vector2 position)
    {
        if (options.Count > 0)
        {
            textContent = options[currentIndex];
            currentIndex = (currentIndex + 1) % options.Count;
            base.PlayAtPosition(position);
        }
    }
}
