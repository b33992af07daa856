using System.Globalization;

namespace Corvane.Game.Shop;

// What the Maw does about a meal: it names its price, rises to meet the drag, and chews.
public sealed partial class ShopSellPoint
{
    private const float ShortestMove = 0.1f;
    private const int Chews = 3;

    [Authored] public Image body = null!;

    /// <summary>The bounce of the Maw when the selection comes to it, held still while it chews.</summary>
    [Authored] public BounceOnHover? bounce;
    [Authored] public Sprite? closedSprite;
    [Authored] public Sprite? openSprite;
    [Authored] public Sprite? chewingSprite;
    [Authored] public BounceOnTrigger bounceOnTrigger = null!;
    [Authored] public BrightOnTrigger brightOnTrigger = null!;

    /// <summary>Shown during a drag, with what the meal would bring.</summary>
    [Authored] public SceneObject preview = null!;
    [Authored] public Label GoldGainDisplay = null!;
    [Authored] public SceneObject ParentTokens = null!;
    [Authored] public Image TokenGain1 = null!;
    [Authored] public Image TokenGain2 = null!;
    [Authored] public Label TokenGainQuantity1 = null!;
    [Authored] public Label TokenGainQuantity2 = null!;

    /// <summary>It never rises.</summary>
    [Authored] public bool disableMawAnim;

    /// <summary>Seconds for a whole rise; it sinks twice as fast.</summary>
    [Authored] public float moveDuration = 2;

    /// <summary>Seconds before it rises, while the pointer is over it.</summary>
    [Authored] public float insideGracePeriod = 0.2f;

    /// <summary>Seconds before it rises, while the pointer is elsewhere.</summary>
    [Authored] public float gracePeriod = 0.65f;

    /// <summary>Seconds of sinking still to go at which it is ready to rise again.</summary>
    [Authored] public float cancelTime = 0.4f;

    /// <summary>The share of its height that is below the screen's edge at rest.</summary>
    [Authored] public float pivotTarget = 0.75f;

    /// <summary>The same when it has risen.</summary>
    [Authored] public float pivotBase;

    private bool insideMaw;
    private bool nomin;

    // The rise: a drag is under way, the pointer is still over the shop, it has risen, and it is busy rising or sinking.
    private bool dragFlag;
    private bool insideShopFlag;
    private bool moveUpFlag;
    private bool animLock;

    /// <summary>The screen's x of its right edge, past which the pointer has left the shop.</summary>
    private float mawEndX;
    private Vector2 startPos;
    private Routine? generalMovementRoutine;
    private Routine? dragRoutine;
    private Routine? insideShopRoutine;
    private Routine? movementRoutine;
    private TweenHandle moveUpDownSequence;

    /// <summary>The cell being dragged, if the Maw would eat what it holds.</summary>
    public SceneObject? DragSellContainer { get; private set; }

    /// <summary>1 at rest, 0 when fully risen.</summary>
    private float Sunk => Maths.InverseLerp(pivotBase, pivotTarget, Rect.Pivot.Y);

    /// <summary>The pointer is over the Maw, or a held button or finger has gone past its edge.</summary>
    private bool IsPointerInReach =>
        insideMaw || (Devices.IsHeld(MouseButton.Left) ? Devices.MousePosition.X > mawEndX : Devices.Touches.Count > 0 && Devices.Touches[0].Position.X > mawEndX);

    /// <param name="positive">The player gets the price, rather than paying it.</param>
    public void StartDragHero(SceneObject cell, HeroDataRework hero, int price, bool positive)
    {
        ShopItemCellImage.ShowSynergies(hero, TokenGain1, TokenGain2);
        TokenGainQuantity1.Text = TokenGainQuantity2.Text = $"{hero.level}";
        bounceOnTrigger.AnimateBounce(force: true);
        brightOnTrigger.AnimateBright();
        DragBehaviour(cell, price, positive, givesTokens: true);
    }

    /// <inheritdoc cref="StartDragHero"/>
    public void StartDragItem(SceneObject cell, int price, bool positive) => DragBehaviour(cell, price, positive, givesTokens: false);

    /// <summary>The drag is over: the Maw stops naming a price, and sinks once the dragged ghost has gone.</summary>
    public void MoveDown()
    {
        DragSellContainer = null;
        preview.SetActive(false);
        ShowMouth();
        if (!Maths.Approximately(Rect.AnchoredPosition.Y, startPos.Y) && SceneObject.IsActive)
        {
            Rect.KillTweens();
            StartRoutine(BackToStart());
        }
    }

    /// <summary>What a drop does first.</summary>
    public void MoveDownAnim()
    {
        if (SceneObject.IsActive)
        {
            MoveDown();
        }
    }

    public void RefreshUIBoundary() => mawEndX = Camera.Main.WorldToScreen(new Vector2(Rect.WorldBounds.Max.X, Rect.WorldBounds.Min.Y)).X;

    private static string TitleCase(string key) => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(Texts.Get(key));

    private void DragBehaviour(SceneObject cell, int value, bool positive, bool givesTokens)
    {
        DragSellContainer = cell;
        var sign = positive ? "+" : value != 0 ? "-" : "";
        GoldGainDisplay.Text = sign + (value <= 0 ? TitleCase("maw_no_cost") : $"{value} {TitleCase("gold")}");
        ParentTokens.SetActive(givesTokens);
        preview.SetActive(true);
        ShowMouth();
        if (!disableMawAnim && SceneObject.IsActive)
        {
            Restart(ref generalMovementRoutine, AnimControl());
        }
    }

    private void Restart(ref Routine? running, IEnumerator<Wait> steps)
    {
        StopRoutine(running);
        running = StartRoutine(steps);
    }

    /// <summary>Watches the drag, and once a rise or fall in hand has done, the pointer.</summary>
    private IEnumerator<Wait> AnimControl()
    {
        Restart(ref dragRoutine, DragCheck());
        while (animLock)
        {
            yield return Wait.Frame;
        }

        RefreshUIBoundary();
        Restart(ref insideShopRoutine, InsideCheck());
        Restart(ref movementRoutine, MoveUpAnim());
    }

    private IEnumerator<Wait> DragCheck()
    {
        dragFlag = true;
        while (DraggerContainer.Instance.OrNull()?.IsDragging() == true)
        {
            yield return Wait.Frame;
        }

        dragFlag = false;
    }

    /// <summary>Holds the Maw down until the pointer has been out of the shop for a moment.</summary>
    private IEnumerator<Wait> InsideCheck()
    {
        insideShopFlag = true;
        while (!IsPointerInReach)
        {
            yield return Wait.Frame;
        }

        for (var waited = 0f; waited < (insideMaw ? insideGracePeriod : gracePeriod); waited += Time.Delta)
        {
            yield return Wait.Frame;
        }

        insideShopFlag = false;
    }

    /// <summary>Rises while the drag lasts and sinks after it; a drag that ends in the shop never raises it.</summary>
    private IEnumerator<Wait> MoveUpAnim()
    {
        while (insideShopFlag)
        {
            if (!dragFlag)
            {
                yield break;
            }

            yield return Wait.Frame;
        }

        animLock = true;
        var cancel = 99f;
        while (true)
        {
            if (!animLock)
            {
                if (moveUpFlag)
                {
                    GoDownAnim();
                }

                animLock = moveUpFlag = false;
                yield break;
            }

            if (!moveUpFlag)
            {
                if (cancel <= cancelTime)
                {
                    animLock = moveUpFlag = false;
                    yield break;
                }

                if (dragFlag)
                {
                    moveUpFlag = true;
                    GoUpAnim();
                }
            }
            else if (!dragFlag)
            {
                moveUpFlag = false;
                cancel = GoDownAnim();
            }

            cancel -= Time.Delta;
            yield return Wait.Frame;
        }
    }

    private void GoUpAnim()
    {
        moveUpDownSequence.Kill();
        moveUpDownSequence = Rect.TweenPivotY(pivotBase, MathF.Max(ShortestMove, moveDuration * Sunk)).WithEase(Ease.OutCubic);
    }

    /// <returns>How long the fall takes.</returns>
    private float GoDownAnim()
    {
        var seconds = MathF.Max(ShortestMove, moveDuration * 0.5f * (1 - Sunk));
        moveUpDownSequence.Kill();
        moveUpDownSequence = Rect.TweenPivotY(pivotTarget, seconds).WithEase(Ease.OutCubic).OnComplete(() => animLock = false);
        return seconds;
    }

    /// <summary>Something moved the Maw off its place; it glides back after the frame's other moves.</summary>
    private IEnumerator<Wait> BackToStart()
    {
        yield return Wait.EndOfFrame;
        Rect.TweenAnchoredY(startPos.Y, moveDuration).WithEase(Ease.OutCubic);
    }

    private void ShowMouth() => body.Sprite = nomin ? chewingSprite : DragSellContainer.Exists() ? openSprite : closedSprite;

    private void Omnomnom()
    {
        // The tooltip told of what is gone, and a key that fed it leaves the focus on the emptied cell.
        ShopHints.End();
        if (nomin)
        {
            return;
        }

        SetChewing(true);
        AudioMenuOpener.Play(SoundType.SellGrinder);
        // A gulp swells it, shrinks it and lets it settle; every other gulp plays that backwards.
        var chewing = Sequence.Create(this);
        for (var chew = 0; chew < Chews; chew++)
        {
            var forwards = chew % 2 == 0;
            chewing.Append(body.Transform.TweenScale(forwards ? 1.05f : 0.95f, forwards ? 0.1f : 0.2f))
                .Append(body.Transform.TweenScale(forwards ? 0.95f : 1.05f, 0.1f))
                .Append(body.Transform.TweenScale(1, forwards ? 0.2f : 0.1f));
        }

        chewing.OnComplete(() => SetChewing(false));
    }

    private void SetChewing(bool isChewing)
    {
        nomin = isChewing;
        if (bounce.Exists())
        {
            bounce.IsSwitchedOn = !isChewing;
        }

        ShowMouth();
    }
}
