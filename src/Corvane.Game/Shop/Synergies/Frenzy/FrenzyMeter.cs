namespace Corvane.Game.Shop;

/// <summary>Shows and sounds the party's frenzy rank.</summary>
public sealed class FrenzyMeter : Component
{
    /// <summary>One picture for each ordinary rank.</summary>
    [Authored] public List<Sprite> scores = [];

    /// <summary>One sound for each rank; the last serves the special one.</summary>
    [Authored] public List<SoundClip> sounds = [];

    /// <summary>Shows an ordinary rank.</summary>
    [Authored] public Image scoreImage = null!;

    /// <summary>Shown instead above the last ordinary rank.</summary>
    [Authored] public SceneObject ssscore = null!;

    /// <summary>The fire behind them, which grows with the rank.</summary>
    [Authored] public Transform fireTransform = null!;

    public void SetScore(int rank)
    {
        bool isSpecial = rank > scores.Count;
        fireTransform.SceneObject.SetActive(rank > 0);
        scoreImage.SceneObject.SetActive(rank > 0 && !isSpecial);
        ssscore.SetActive(isSpecial);
        if (rank <= 0)
        {
            return;
        }

        fireTransform.Scale = new Vector2(rank == 1 ? 0.8f : rank >= scores.Count ? 1f : 0.9f);
        scoreImage.Sprite = scores.SafeIndex(rank - 1);
        Feedback.Play(isSpecial ? sounds[^1] : sounds.SafeIndex(rank - 1));
    }
}
