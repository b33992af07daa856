/*
 * Shows one synergy's stack of pooled tokens and turns presses on it into picks. SetUp comes
 * first, since the picture, the tooltip and the click hint all draw on the Data and count it
 * stores. A press is offered to the shopkeeper, and only if that is refused does it become a pick
 * of the stack or of one token; Lift and PutDown then mark and unmark this stack as the target
 * token.
 */
namespace Corvane.Game.Shop;

/// <summary>The pooled tokens of one synergy. The left button picks up the stack, the right one a single token.</summary>
public sealed class ShopTokenDisplay : ShopCell
{
    [Authored] public Label quantityText = null!;
    [Authored] public Image image = null!;

    /// <summary>Takes the synergy's colour.</summary>
    [Authored] public Image frame = null!;

    /// <summary>Where flying tokens land.</summary>
    [Authored] public Transform pivot = null!;

    private int count;

    public SynergyData Data { get; private set; } = null!;

    public bool singleToken { get; private set; }

    /// <summary>
    /// False at 0, the count that the panel gives a spent stack just before destroying it.
    /// </summary>
    protected override bool IsFilled => count > 0;

    public void SetUp(SynergyData data, int value)
    {
        (Data, count) = (data, value);
        image.Sprite = data.Sprite;
        frame.Colour = data.Color;
        particleTrigger.TriggerSetColor(data.Color);
        Refresh();
    }

    public void Refresh() => quantityText.Text = $"{count}";

    public int GetCount() => count;

    public Transform GetPivot() => pivot;

    public void FullPick(bool single)
    {
        // Stored before the pick runs, so that whatever the pick calls already finds this press's
        // choice.
        singleToken = single;
        FullPick();
    }

    public override void OnPointerEnter(PointerEvent pointer)
    {
        base.OnPointerEnter(pointer);
        // Something dragged across the stack does not bring up its tooltip.
        if (!pointer.IsDragging)
        {
            Describe();
        }
    }

    protected override InputStateBase CreateInputState() => new TokenInputState(this);

    protected override void Pressed(bool isRightButton)
    {
        if (!TrySendToShopkeeper())
        {
            FullPick(single: isRightButton);
        }
    }

    protected override void Lift()
    {
        // PutDown undoes this and the fading; without it the stack would stay the target and half
        // transparent.
        ParticleBoxManager.TargetToken = this;
        DraggerContainer.Instance.OrNull()?.SetUp(Data.Sprite, Colour.White);
        image.Alpha = 0.5f;
    }

    protected override void PutDown()
    {
        ParticleBoxManager.TargetToken = null;
        image.Alpha = 1;
    }

    protected override void Describe() => TooltipManager.Instance.OrNull()?.SetUpTokenRework(Data, count);

    protected override void Clicked() => ShopHints.ShowSynergy(Data);

    protected override void Dropped(SceneObject dragged, bool isRightButton)
    {
    }
}
