namespace Corvane.Game.Screens;

/// <summary>Takes an image or a label through a round of colours.</summary>
public sealed class ColorTransition : Component
{
    /// <summary>What to colour.</summary>
    [Authored] public Graphic? targetGraphic;

    /// <summary>At least two colours.</summary>
    [Authored] public List<Colour> colors = [];

    /// <summary>Seconds from one colour to the next.</summary>
    [Authored] public float transitionDuration = 1f;

    /// <summary>Seconds spent on each colour.</summary>
    [Authored] public float delayBetweenTransitions = 0.5f;

    /// <summary>Goes round for ever rather than stopping at the second colour.</summary>
    [Authored] public bool loop = true;

    private int currentColorIndex;

    protected override void Started()
    {
        if (!targetGraphic.Exists())
        {
            Log.Error("O componente Graphic (Image, Text, etc.) não foi atribuído!");
        }
        else if (colors.Count < 2)
        {
            Log.Error("Insira pelo menos duas cores na lista para a transição!");
        }
        else
        {
            targetGraphic.Colour = colors[0];
            Advance(targetGraphic);
        }
    }

    private void Advance(Graphic graphic)
    {
        currentColorIndex = (currentColorIndex + 1) % colors.Count;
        var change = graphic.TweenColour(colors[currentColorIndex], transitionDuration).WithEase(Ease.Linear).WithDelay(delayBetweenTransitions);
        if (loop)
        {
            change.OnComplete(() => Advance(graphic));
        }
    }
}
