namespace Corvane.Game.Shop;

/// <summary>A stump that grows with each clue, and heals the party once it is a tree.</summary>
public sealed class WoodlandsTreeStump : Component, IChecked
{
    private const string ProgressKey = "Woodlander_x_of_y";
    private const string DoneKey = "Woodlander_Sanctuary_Done";

    /// <summary>Clues that complete it.</summary>
    [Authored] public int stagesMax = 6;

    /// <summary>Its look before the first clue, and after each.</summary>
    [Authored] public List<Sprite> stages = [];

    /// <summary>Tried once, as it is completed.</summary>
    [Authored] public BaseSkill healInitial = null!;

    /// <summary>Switched on from then on.</summary>
    [Authored] public SceneObject healAfter = null!;

    private SpriteView spriteRenderer = null!;
    private int index;

    /// <summary>Grows one stage, and answers whether it needs more.</summary>
    public bool Upgrade()
    {
        if (index >= stagesMax)
        {
            return false;
        }

        spriteRenderer.Sprite = stages[++index];
        if (index < stagesMax)
        {
            Say($"{index} {Texts.Get(ProgressKey)} {stagesMax}", size: 4);
            return true;
        }

        healInitial.TrySkill(out _);
        healAfter.SetActive(true);
        Say(Texts.Get(DoneKey), size: 6);
        return false;
    }

    public void Check(ContentCheck check)
    {
        check.NeedsText(ProgressKey);
        check.NeedsText(DoneKey);
        if (stages.Count <= stagesMax)
        {
            check.Error($"A stump of {stagesMax} stages needs {stagesMax + 1} pictures.");
        }
    }

    protected override void Created() => spriteRenderer = this.RequirePlugged<SpriteView>();

    private void Say(string text, int size)
    {
        var above = Transform.Position + new Vector2(0f, 0.5f);
        ZNFloatingTextSpawner.Show(new FloatingTextInfo { Text = text, Color = new Colour(0f, 1f, 0f, 1f), Size = size, Speed = 0.5f, Position = above }, hitAnimation: false);
    }
}
