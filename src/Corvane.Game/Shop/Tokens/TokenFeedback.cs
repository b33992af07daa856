namespace Corvane.Game.Shop;

/// <summary>A token that the Maw spits out, which flies to its stack, or to the stacks' tab while they are out of sight.</summary>
public sealed class TokenFeedback : Component
{
    [Authored] public Image image = null!;
    [Authored] public float flightSeconds = 0.55f;

    /// <summary>World units that it is tossed up first.</summary>
    [Authored] public float tossHeight = 1.6f;

    private Transform? tokenTarget;

    public void SetTokenTarget(SynergyData synergy)
    {
        image.Sprite = synergy.Sprite;
        if (ShopTokenPanel.Instance.OrNull() is { } panel && panel.GetTokenDisplayInIndex(panel.FindTokenDisplayIndex(synergy)) is { } stack)
        {
            tokenTarget = stack.IsActive ? stack.Require<ShopTokenDisplay>().GetPivot() : panel.titleSelectable.Transform;
        }

        var toss = Maths.Direction(Rng.Cosmetic.Float(35, 110)) * tossHeight;
        Transform.TweenPosition(Transform.Position + toss, Rng.Cosmetic.Float(0.25f, 0.45f)).OnComplete(MoveToToken);
    }

    public void MoveToToken()
    {
        if (tokenTarget.Exists())
        {
            Transform.TweenPosition(tokenTarget.Position, flightSeconds).WithEase(Ease.InOutSine).OnComplete(() => SceneObject.Destroy());
        }
        else
        {
            SceneObject.Destroy();
        }
    }
}
