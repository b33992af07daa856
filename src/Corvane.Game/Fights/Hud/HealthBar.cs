namespace Corvane.Game.Fights;

/// <summary>The bar over a unit, divided by tick lines so that a tough unit can be told from a frail one.</summary>
public sealed class HealthBar : Component
{
    private const int MostSegments = 30;
    private const float FadeSeconds = 0.2f;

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
    private EntityController entity = null!;
    private GraphicsContainer graphicsContainer = null!;

    /// <summary>The game time at which a full bar fades; infinite while none is due.</summary>
    private float fadeAt = float.PositiveInfinity;
    private float lastMaxHp = -1f;

    public void UpdateHpBar(float ignored = 0f)
    {
        hpBar.FillAmount = health.GetPercentage();
        barGroup.KillTweens();
        barGroup.Alpha = 1f;
        fadeAt = Time.Now + fadeDelay;
        Wake(PerFrame.FrameStep);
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
        entity = Require<EntityController>();
        graphicsContainer = Require<GraphicsContainer>();
        graphicsContainer.OnNewMainColor += SetHPBarColor;
        entity.OnChangeTeam += (_, _) => SetHPBarColor(graphicsContainer.MainColor);
    }

    protected override void Enabled() => health.OnChangedEvent += UpdateHpBar;

    // Spawners give a unit its side and attributes after it is created.
    protected override void Started()
    {
        SetHPBarColor(graphicsContainer.MainColor);
        RebuildLines();
    }

    protected override void Disabled()
    {
        health.OnChangedEvent -= UpdateHpBar;
        fadeAt = float.PositiveInfinity;
    }

    // A deadline rather than a routine a hit: units are hit many times a second in a crowd. With none set, the bar
    // rests until the next change of health sets one, rather than looking every frame.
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

        if (fadeAt == float.PositiveInfinity)
        {
            Rest(PerFrame.FrameStep);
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
}
