namespace Corvane.Game.Core;

/// <summary>How a unit looks: facing, flashes, tints, weapon, skin and level stars.</summary>
public sealed class GraphicsContainer : Component
{
    private const float PunchScale = 1.75f;
    private const float PunchSeconds = 0.3f;
    private const float FlashSeconds = 0.3f;

    private static readonly Colour HealColour = new(0f, 1f, 0f, 1f);

    /// <summary>The tint of a hit. A unit that is hit all the time needs a mild one to stay recognisable.</summary>
    [Authored] public Colour hitColour = new(1f, 0f, 0f, 1f);

    /// <summary>Further parts that tint and flash with the body.</summary>
    [Authored] public List<SpriteView> auxiliaryRenderers = [];

    /// <summary>The root of the art. The sign of its x scale is the facing.</summary>
    [Authored] public Transform graphics = null!;

    /// <summary>Where bars and markers hang.</summary>
    [Authored] public UiRect? uiContainer;

    /// <summary>Shows a hero's level stars.</summary>
    [Authored] public Image? rankRenderer;

    /// <summary>The stars for each level.</summary>
    [Authored] public List<Sprite> rankStars = [];

    /// <summary>The weapon for each level; a skin may bring its own.</summary>
    [Authored] public List<Sprite> rankWeapons = [];

    /// <summary>The walk, which freezes while the unit cannot move.</summary>
    [Authored] public Animator? movementAnimator;

    /// <summary>The weapon's bobbing, which pauses while the unit cannot attack.</summary>
    [Authored] public TweenFloaty? attackAnimator;

    /// <summary>Worn by the hand and taken by the death burst; a skin replaces it.</summary>
    [Authored] public Colour MainColor = Colour.White;

    /// <summary>The hand that holds the weapon, drawn white.</summary>
    [Authored] public SpriteView? handSpriteRenderer;

    /// <summary>The body.</summary>
    [Authored] public SpriteView BodySpriteRenderer = null!;

    /// <summary>The weapon, which rests at scale 1.</summary>
    [Authored] public SpriteView? WeaponSpriteRenderer;

    /// <summary>Whether the unit may turn towards its targets.</summary>
    [Authored] public bool CanLookAtTarget = true;

    private readonly List<SpriteView> allRenderers = [];
    private readonly List<Colour> originalColors = [];
    private EntityController? entityController;
    private AttributeController? attributeController;
    private Health? health;
    private Staring? staring;
    private Transform? stareTarget;
    private float stareEnd;
    private Routine? weaponSwapRoutine;
    private Vector2 bodyOriginalScale = Vector2.One;
    private Sprite? originalWeaponSprite;
    private float bodyAlpha = 1f;
    private float handAlpha = 1f;
    private bool weaponSwapLock;

    public event Action<Colour>? OnNewMainColor;

    /// <summary>The unit's scale when it was created, which growth effects start from.</summary>
    public Vector2 OriginalSize { get; set; } = Vector2.One;

    public SkinController? skinController { get; private set; }

    public List<Sprite> GetRankWeapons() => rankWeapons;

    public Transform GetGraphicsContainer() => graphics;

    public UiRect? GetUIContainer() => uiContainer;

    /// <summary>Negative while the unit faces left.</summary>
    public float GetLookingSide() => graphics.Scale.X;

    /// <summary>Faces the point. Forcing it also works on a unit that may not turn, and ends any stare.</summary>
    public void LookAt(Vector2 point, bool force = false)
    {
        if (force)
        {
            staring?.Stop();
        }
        else if (!CanLookAtTarget)
        {
            return;
        }

        Vector2 scale = graphics.Scale;
        scale.X = Transform.Position.DirectionTo(point).X < 0f ? -MathF.Abs(scale.X) : MathF.Abs(scale.X);
        graphics.Scale = scale;
    }

    /// <summary>Keeps facing the target for some seconds.</summary>
    public void LookAt(Transform? target, float duration)
    {
        if (!target.Exists() || !CanLookAtTarget)
        {
            return;
        }

        // Chasing units ask every frame, so a stare that is under way is only redirected.
        (stareTarget, stareEnd) = (target, Time.Now + duration);
        if (staring is not { IsRunning: true })
        {
            (staring ??= new Staring(this)).Run(this);
        }
        else if (duration > 0f)
        {
            LookAt(target.Position);
        }
    }

    public void AttackAnimation()
    {
        if (WeaponSpriteRenderer.Exists())
        {
            Punch(WeaponSpriteRenderer.Transform, Vector2.One);
        }
    }

    public void QuiverAnimation()
    {
        if (BodySpriteRenderer.Exists())
        {
            BodySpriteRenderer.Transform.KillTweens();
            Punch(BodySpriteRenderer.Transform, bodyOriginalScale);
        }
    }

    /// <summary>Flashes red for hit points lost and green for a heal.</summary>
    public void Flash(float change) => Flash(change >= 0f ? hitColour : HealColour);

    /// <summary>Flashes everything but the weapon.</summary>
    public void Flash(Colour preferredColor)
    {
        foreach (SpriteView view in allRenderers)
        {
            if (view != WeaponSpriteRenderer)
            {
                view.KillTweens(complete: true);
                view.TweenColour(view.Colour.WithAlpha(AlphaOf(view)), FlashSeconds).From(preferredColor).WithEase(Ease.InOutQuint);
            }
        }
    }

    public void StopMovement() => SetMoving(false);

    public void StartMovement() => SetMoving(true);

    public void StopAttack() => attackAnimator.OrNull()?.Pause();

    public void StartAttack() => attackAnimator.OrNull()?.Play();

    /// <summary>Tints the whole unit, keeping its opacity.</summary>
    public void SetColor(Colour color)
    {
        foreach (SpriteView view in allRenderers)
        {
            Tint(view, color);
        }
    }

    public void ResetColor()
    {
        for (int i = 0; i < allRenderers.Count; i++)
        {
            Tint(allRenderers[i], originalColors[i]);
        }
    }

    /// <summary>Fades body, hand and weapon to an opacity that later tints and flashes keep.</summary>
    public void SetAlpha(float alpha, float duration)
    {
        bodyAlpha = handAlpha = alpha;
        foreach (SpriteView? view in (ReadOnlySpan<SpriteView?>)[BodySpriteRenderer, handSpriteRenderer, WeaponSpriteRenderer])
        {
            if (view.Exists())
            {
                view.KillTweens(complete: true);
                view.TweenAlpha(alpha, duration);
            }
        }
    }

    public void ChangeMainColor(Colour newColor)
    {
        MainColor = newColor;
        OnNewMainColor?.Invoke(newColor);
        if (!handSpriteRenderer.Exists())
        {
            return;
        }

        handAlpha = newColor.A;
        handSpriteRenderer.KillTweens();
        handSpriteRenderer.Colour = newColor;

        // This is the colour to come back to after a stun or a freeze.
        int hand = allRenderers.IndexOf(handSpriteRenderer);
        if (hand >= 0)
        {
            originalColors[hand] = newColor;
        }
    }

    /// <summary>Shows the weapon that temporary swaps return to.</summary>
    public void SetOriginalWeaponSprite(Sprite? sprite)
    {
        if (WeaponSpriteRenderer.Exists())
        {
            WeaponSpriteRenderer.Sprite = originalWeaponSprite = sprite;
        }
    }

    /// <summary>Shows another weapon, for some seconds or, with no duration, until restored. A locked weapon yields only to force.</summary>
    public void SetWeaponSprite(Sprite? sprite, bool lockWeapon = false, bool forceUnlock = false, float duration = 0f)
    {
        if (!WeaponSpriteRenderer.Exists() || (weaponSwapLock && !forceUnlock))
        {
            return;
        }

        weaponSwapLock = lockWeapon;
        WeaponSpriteRenderer.Sprite = sprite;
        if (duration > 0f)
        {
            StopRoutine(weaponSwapRoutine);
            weaponSwapRoutine = StartRoutine(BrumelExtensions.WaitXSeconds(() => RestoreWeaponSprite(forceUnlock: true), duration));
        }
    }

    public void RestoreWeaponSprite(bool forceUnlock = false)
    {
        if (forceUnlock || !weaponSwapLock)
        {
            StopRoutine(weaponSwapRoutine);
            SetWeaponSprite(originalWeaponSprite, lockWeapon: false, forceUnlock: true);
        }
    }

    public void RefreshSkin()
    {
        if (!skinController.Exists() || skinController.GetSkinData() is not { } skin)
        {
            return;
        }

        if (skinController.ExtraID.Length > 0)
        {
            BodySpriteRenderer.Sprite = SkinManager.PrankSkin?.GetHeroSkin(skinController) ?? skin.GetExtraSkin(skinController);
            return;
        }

        BodySpriteRenderer.Sprite = skin.GetHeroSkin(skinController);
        ChangeMainColor(skin.heroBaseColor);
        if (skin.GetWeaponsSkin() is { Count: > 0 } weapons)
        {
            rankWeapons = [.. weapons];
        }
    }

    /// <summary>Shows the stars and the weapon of the unit's level.</summary>
    public void SetLevel()
    {
        int level = attributeController.Exists() ? attributeController.GetLevel() : 0;
        if (rankRenderer.Exists() && rankStars.Count > 0 && entityController.Exists() && entityController.IsOfTag(UnitTags.Hero))
        {
            rankRenderer.IsSwitchedOn = true;
            rankRenderer.Sprite = rankStars.SafeIndex(level);
        }

        if (rankWeapons.Count > 0)
        {
            SetOriginalWeaponSprite(rankWeapons.SafeIndex(level));
        }
    }

    protected override void Created()
    {
        entityController = Get<EntityController>();
        attributeController = Get<AttributeController>();
        skinController = Get<SkinController>();
        health = Get<Health>();
        OriginalSize = Transform.Scale;

        if (BodySpriteRenderer.Exists())
        {
            bodyAlpha = BodySpriteRenderer.Colour.A;
            bodyOriginalScale = BodySpriteRenderer.Transform.Scale;
            Track(BodySpriteRenderer);
        }

        if (WeaponSpriteRenderer.Exists())
        {
            originalWeaponSprite = WeaponSpriteRenderer.Sprite;
            Track(WeaponSpriteRenderer);
        }

        if (handSpriteRenderer.Exists())
        {
            handSpriteRenderer.Colour = MainColor;
            handAlpha = MainColor.A;
            Track(handSpriteRenderer);
        }

        auxiliaryRenderers.ForEach(Track);
    }

    protected override void Enabled()
    {
        if (skinController.Exists())
        {
            skinController.OnSkinChange += Dress;
        }

        if (health.Exists())
        {
            health.OnChangedEvent += Flash;
        }
    }

    protected override void Started() => Dress();

    protected override void Disabled()
    {
        if (skinController.Exists())
        {
            skinController.OnSkinChange -= Dress;
        }

        if (health.Exists())
        {
            health.OnChangedEvent -= Flash;
        }
    }

    private static void Punch(Transform part, Vector2 restScale) =>
        part.TweenScale(restScale, PunchSeconds).From(restScale * PunchScale).WithEase(Ease.OutBounce);

    private void Dress()
    {
        RefreshSkin();
        SetLevel();
    }

    private void Track(SpriteView view)
    {
        allRenderers.Add(view);
        originalColors.Add(view.Colour);
    }

    private float AlphaOf(SpriteView view) => view == handSpriteRenderer ? handAlpha : bodyAlpha;

    private void Tint(SpriteView view, Colour colour)
    {
        view.KillTweens(complete: true);
        view.Colour = colour.WithAlpha(AlphaOf(view));
    }

    private void SetMoving(bool isMoving)
    {
        CanLookAtTarget = isMoving;
        if (movementAnimator.Exists())
        {
            movementAnimator.Speed = isMoving ? 1f : 0f;
        }
    }

    /// <summary>Faces the stare's target every frame until the stare ends or the target goes.</summary>
    private sealed class Staring(GraphicsContainer graphics) : RoutineSteps
    {
        protected override bool Next(out Wait wait)
        {
            wait = Wait.Frame;
            if (Time.Now < graphics.stareEnd && graphics.stareTarget.Exists())
            {
                graphics.LookAt(graphics.stareTarget.Position);
                return true;
            }

            return false;
        }
    }
}
