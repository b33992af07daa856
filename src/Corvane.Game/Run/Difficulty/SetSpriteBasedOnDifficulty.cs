namespace Corvane.Game.Run;

/// <summary>Shows the emblem of the run's difficulty.</summary>
public sealed class SetSpriteBasedOnDifficulty : Component
{
    [Authored] public Image image = null!;

    /// <summary>By <see cref="DifficultyOptions"/>.</summary>
    [Authored] public List<Sprite> sprites = [];

    protected override void Enabled() => image.Sprite = sprites[(int)DifficultyManager.GetDifficultyEnum()];
}
