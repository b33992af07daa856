/*
 * Shows a synergy's token count on a coloured image and starts and ends the dragged picture.
 * AddTokens and RemoveTokens do not touch Count; they raise CountChange with the new total, and
 * UpdateCounter, subscribed by TokenWindow.CreateDisplay, stores and shows it. SetUp has to come
 * before pointer events, which read the synergy and window it sets.
 */
namespace Corvane.Game.Legacy;

/// <summary>A stack of one synergy's tokens in the older shop window, dragged onto a hero to level it.</summary>
public sealed class TokenDisplay : Component, IPointerDown, IPointerUp, IBeginDrag, IDrag, IPointerEnter, IPointerExit
{
    private Image image = null!;
    private Label text = null!;

    public int Count { get; private set; }

    /// <summary>The count that a change asks for; the window answers by showing it.</summary>
    public event Action<int>? CountChange;

    public SynergyData Synergy { get; private set; } = null!;

    public TokenWindow? window { get; private set; }

    /// <summary>
    /// The window's own dragger comes first, then the shared one. It is looked up on each use, so a
    /// later change is noticed.
    /// </summary>
    private DraggerContainer? dragger => window.OrNull()?.Dragger.OrNull() ?? DraggerContainer.Instance.OrNull();

    public void SetUp(SynergyData synergy, TokenWindow tokenWindow, int amount)
    {
        (Synergy, window) = (synergy, tokenWindow);
        image.Colour = synergy.Color;
        UpdateCounter(amount);
    }

    /// <summary>An empty stack leaves the window.</summary>
    public void UpdateCounter(int count)
    {
        // Below zero counts as empty too: taking 2 from a stack of 1 asks for -1. Leaving the
        // window's list lets the next token of this synergy start a new stack.
        if (count <= 0)
        {
            window.OrNull()?.RemoveDisplay(this);
            dragger.OrNull()?.End();
            SceneObject.Destroy();
        }

        Count = count;
        text.Text = $"{count}x";
    }

    public void AddTokens(int amount) => CountChange?.Invoke(Count + amount);

    public void RemoveTokens(int amount) => CountChange?.Invoke(Count - amount);

    public void OnPointerDown(PointerEvent pointer)
    {
        dragger.OrNull()?.SetUp(image.Sprite, Synergy.Color);
        EndTooltips();
        image.Alpha = 0.5f;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        EndTooltips();
        dragger.OrNull()?.End();
        image.Alpha = 1;
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer)
    {
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (!pointer.IsDragging)
        {
            TooltipManager.Instance.SetUpToken(this);
            AudioMenuOpener.Play(SoundType.Hover);
        }
    }

    public void OnPointerExit(PointerEvent pointer) => TooltipManager.Instance.End();

    protected override void Created()
    {
        // SetUp writes to both of these, so they have to be found before it is called.
        image = Require<Image>();
        text = GetInChildren<Label>()!;
    }

    private void EndTooltips()
    {
        TooltipManager.Instance.OrNull()?.End();
        window.OrNull()?.Tooltip.OrNull()?.End();
    }
}
