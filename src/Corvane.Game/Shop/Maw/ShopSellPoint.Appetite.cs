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

    /// <summary>The share of its height that is below the screen's edge at rest.</summary>
    [Authored] public float pivotTarget = 0.75f;

    /// <summary>The same when it has risen.</summary>
    [Authored] public float pivotBase;

    private bool insideMaw;
    private bool nomin;
    private Routine? dragRoutine;
    private TweenHandle moveUpDownSequence;

    /// <summary>The cell being dragged, if the Maw would eat what it holds.</summary>
    public SceneObject? DragSellContainer { get; private set; }

    /// <summary>1 at rest, 0 when fully risen.</summary>
    private float Sunk => Maths.InverseLerp(pivotBase, pivotTarget, Rect.Pivot.Y);

    private bool IsPointerInReach => insideMaw || Helper.GetMouseWorldPosition().X > Rect.WorldBounds.Max.X;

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

    /// <summary>The drag is over.</summary>
    public void MoveDown()
    {
        DragSellContainer = null;
        StopRoutine(dragRoutine);
        preview.SetActive(false);
        ShowMouth();
        MoveTo(pivotTarget, moveDuration * 0.5f * (1 - Sunk));
    }

    private static string TitleCase(string key) => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(Texts.Get(key));

    private void DragBehaviour(SceneObject cell, int value, bool positive, bool givesTokens)
    {
        DragSellContainer = cell;
        var sign = positive ? "+" : value != 0 ? "-" : "";
        GoldGainDisplay.Text = sign + (value <= 0 ? TitleCase("maw_no_cost") : $"{value} {TitleCase("gold")}");
        ParentTokens.SetActive(givesTokens);
        preview.SetActive(true);
        ShowMouth();
        if (!disableMawAnim)
        {
            StopRoutine(dragRoutine);
            dragRoutine = StartRoutine(MoveUpAnim());
        }
    }

    private IEnumerator<Wait> MoveUpAnim()
    {
        while (!IsPointerInReach)
        {
            yield return Wait.Frame;
        }

        for (var waited = 0f; waited < (insideMaw ? insideGracePeriod : gracePeriod); waited += Time.Delta)
        {
            yield return Wait.Frame;
        }

        MoveTo(pivotBase, moveDuration * Sunk);
    }

    private void MoveTo(float pivot, float seconds)
    {
        moveUpDownSequence.Kill();
        moveUpDownSequence = Rect.TweenPivotY(pivot, MathF.Max(ShortestMove, seconds)).WithEase(Ease.OutCubic);
    }

    private void ShowMouth() => body.Sprite = nomin ? chewingSprite : DragSellContainer.Exists() ? openSprite : closedSprite;

    private void Omnomnom()
    {
        if (nomin)
        {
            return;
        }

        SetChewing(true);
        AudioMenuOpener.Play(SoundType.SellGrinder);
        var chewing = Sequence.Create(this);
        for (var chew = 0; chew < Chews; chew++)
        {
            chewing.Append(body.Transform.TweenScale(new Vector2(0.95f, 1.05f), 0.1f))
                .Append(body.Transform.TweenScale(new Vector2(1.05f, 0.95f), 0.1f))
                .Append(body.Transform.TweenScale(1, 0.2f));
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
