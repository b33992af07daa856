namespace Corvane.Game.Fights;

/// <summary>The floor of a Dreek arena, blue at heart when the blue god leads the fight and red when the red one does.</summary>
public sealed class DreekDevotionFloor : Component
{
    private const int TierReach = 10;

    /// <summary>From full blue to full red; eleven steps serve the tiers from -10 to 10, two tiers a step.</summary>
    [Authored] public List<Colour> colors = [];
    [Authored] public SpriteView spriteRenderer = null!;

    public static DreekDevotionFloor? Instance { get; private set; }

    /// <summary>Colours the floor for a lead: red's points less blue's, beyond ±10 read as full.</summary>
    public void SwitchColor(int tier)
    {
        int first = (tier + TierReach) / 2;
        spriteRenderer.Colour = tier % 2 != 0 ? GetIntermediateColor(first, first + 1) : colors.SafeIndex(first);
        ChangeAlphaBasedOnDevotion.Instance.OrNull()?.SetDevotion((tier / (float)TierReach) + 0.5f);
    }

    public Colour GetIntermediateColor(int first, int second)
    {
        var (a, b) = (colors.SafeIndex(first), colors.SafeIndex(second));
        return new Colour((a.R + b.R) / 2f, (a.G + b.G) / 2f, (a.B + b.B) / 2f, 1f);
    }

    protected override void Created() => Instance = this;

    /// <summary>The boss's arena shows which god the run has followed.</summary>
    protected override void Started()
    {
        if (CombatManager.Instance.OrNull()?.BossFight != true)
        {
            return;
        }

        var (current, previous) = DreekProgressController.ScoreResult;
        int lead = Lean(current) + Lean(previous);
        if (lead != 0)
        {
            SwitchColor(lead > 0 ? 100 : -100);
        }
    }

    protected override void Destroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static int Lean(int result) => result switch
    {
        DreekProgressController.Red => 1,
        DreekProgressController.Blue => -1,
        _ => 0,
    };
}
