namespace Corvane.Game.Fights;

/// <summary>The bar over a unit, divided by tick lines so that a tough unit can be told from a frail one.</summary>
public sealed class HealthBar : Component
{
    private const int MostSegments = 30;
    private const float FadeSeconds = 0.2f;

    /// <summary>How long before its fade falls due the bar looks for it every frame; a fade further off is slept out.</summary>
    private const float LooksAhead = 0.5f;

    /// <summary>The whole bar, which fades.</summary>
    [Authored] public Bar barGroup = null!;

    /// <summary>Seconds that a bar healed back to full stays in view.</summary>
    [Authored] public float fadeDelay = 2f;

    /// <summary>The bar whose fill shows the hit points; over a unit, the same bar.</summary>
    [Authored] public Bar hpBar = null!;

    /// <summary>The bar across whose fill tick lines are spread; none for no lines.</summary>
    [Authored] public Bar? hpBarBody;

    /// <summary>Hit points from one tick line to the next.</summary>
    [Authored] public int hpPerBar = 10;

    /// <summary>The fill's colour on the player's side; the unit's main colour when clear.</summary>
    [Authored] public Colour allyColour;

    /// <summary>The fill's colour on any other side; the unit's main colour when clear.</summary>
    [Authored] public Colour enemyColour;

    private Health health = null!;
    private AttributeController attributes = null!;
    private EntityController entity = null!;
    private GraphicsContainer graphicsContainer = null!;

    /// <summary>The game time at which a full bar fades; infinite while none is due.</summary>
    private float fadeAt = float.PositiveInfinity;
    private float lastMaxHp = -1f;

    // Made with the bar, so that sleeping until its fade makes no garbage.
    private readonly NearFade nearFade;

    public HealthBar() => nearFade = new NearFade(this);

    public void UpdateHpBar(float ignored = 0f)
    {
        hpBar.FillAmount = health.GetPercentage();
        barGroup.KillTweens();
        barGroup.Alpha = 1f;
        fadeAt = Time.Now + fadeDelay;
        AwaitFade();
        RebuildLines();
    }

    public void ChangeBarLines(int newValue)
    {
        hpPerBar = newValue;
        lastMaxHp = -1f;
        RebuildLines();
    }

    public void SetHPBarColor(Colour mainColor)
    {
        Colour side = entity.Team == Teams.Player ? allyColour : enemyColour;
        hpBar.Colour = (side == Colour.Clear ? mainColor : side).WithAlpha(1f);
    }

    protected override void Created()
    {
        health = Require<Health>();
        attributes = Require<AttributeController>();
        entity = Require<EntityController>();
        graphicsContainer = Require<GraphicsContainer>();
        graphicsContainer.OnNewMainColor += SetHPBarColor;
        entity.OnChangeTeam += (_, _) => SetHPBarColor(graphicsContainer.MainColor);
    }

    // The health's own listener comes first, being the earlier part of the unit, so the maximum is new when the lines are drawn.
    protected override void Enabled()
    {
        health.OnChangedEvent += UpdateHpBar;
        attributes.OnAttributeChange += MaximumChanged;
    }

    // Spawners give a unit its side and attributes after it is created.
    protected override void Started()
    {
        SetHPBarColor(graphicsContainer.MainColor);
        RebuildLines();
    }

    protected override void Disabled()
    {
        health.OnChangedEvent -= UpdateHpBar;
        attributes.OnAttributeChange -= MaximumChanged;
        fadeAt = float.PositiveInfinity;
        nearFade.Stop();
    }

    // A deadline rather than a routine a hit: units are hit many times a second in a crowd. With none set, the bar
    // rests until the next change of health sets one, and with one far off it sleeps until it comes near, rather than
    // looking every frame: a unit's bar waits an hour.
    protected override void FrameStep()
    {
        if (Time.Now >= fadeAt)
        {
            fadeAt = float.PositiveInfinity;
            if (health.GetPercentage() == 1f)
            {
                barGroup.TweenAlpha(0f, FadeSeconds);
            }
        }

        if (fadeAt == float.PositiveInfinity || fadeAt - Time.Now > LooksAhead)
        {
            Rest(PerFrame.FrameStep);
            AwaitFade();
        }
    }

    /// <summary>Looks for the fade every frame once it is near, and sleeps until then; a later change of health only moves the deadline.</summary>
    private void AwaitFade()
    {
        if (fadeAt - Time.Now <= LooksAhead)
        {
            Wake(PerFrame.FrameStep);
        }
        else if (fadeAt != float.PositiveInfinity && !nearFade.IsRunning)
        {
            nearFade.Run(this);
        }
    }

    /// <summary>
    /// A bonus to the maximum changes no hit points, so it comes with no change of health: the party's items reach a unit
    /// a frame into the fight, and its lines counted its bare hit points until it was first hit.
    /// </summary>
    private void MaximumChanged(string key)
    {
        if (key == AttributeConstants.MaxHealth)
        {
            hpBar.FillAmount = health.GetPercentage();
            RebuildLines();
        }
    }

    private void RebuildLines()
    {
        if (!hpBarBody.Exists() || health.totalMaxHealth == lastMaxHp)
        {
            return;
        }

        lastMaxHp = health.totalMaxHealth;
        hpBarBody.Divide(Math.Min(Maths.Round(lastMaxHp / hpPerBar), MostSegments));
    }

    /// <summary>Sleeps until the bar's fade is near, as often again as a change of health has moved it on meanwhile, and then has the bar look for it.</summary>
    private sealed class NearFade(HealthBar bar) : RoutineSteps
    {
        protected override bool Next(out Wait wait)
        {
            float left = bar.fadeAt - Time.Now;
            wait = Wait.Seconds(left - LooksAhead);
            if (left > LooksAhead && bar.fadeAt != float.PositiveInfinity)
            {
                return true;
            }

            bar.AwaitFade();
            return false;
        }
    }
}
