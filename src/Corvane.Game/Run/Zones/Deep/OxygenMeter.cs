namespace Corvane.Game.Run;

/// <summary>
/// The air left to the party under water, from 100 down to 0. It runs down on its own from the start of a fight; at 0 a
/// suffocation aura hurts the party, harder the longer it lasts. A bubble around the king shrinks with it and blinks when
/// it runs low.
/// </summary>
public sealed class OxygenMeter : Component
{
    public const int Full = 100;

    /// <summary>Below this the king's bubble blinks and the king complains.</summary>
    public const int LowMark = 30;

    private const float BubbleShare = 0.7f;
    private const float BubbleFloor = 0.3f;

    /// <summary>Hurts the party while it suffocates; its effects read the suffocation level.</summary>
    [Authored] public AuraEmitter? damageAura;

    [Authored] public Label? textRenderer;

    /// <summary>The bubble round the king, which follows him.</summary>
    [Authored] public SpriteView? kingBuble;

    [Authored] public float decreaseAmount = 4f;

    /// <summary>Seconds between losses.</summary>
    [Authored] public float decreaseDelay = 1f;

    /// <summary>Extra seconds before the first loss after a start or a restart.</summary>
    [Authored] public float decreaseDelayGrace = 0.5f;

    [Authored] public string textSufix = "%";

    /// <summary>Seconds of suffocation for each level of the aura.</summary>
    [Authored] public float nextLevelDelay = 1.5f;

    [Authored] public int oxygenMeter = Full;

    private Vector2 baseScale = Vector2.One;
    private float bubbleStartingAlpha = 1f;
    private float nextLevelTimer;
    private Routine? countdown;
    private Routine? blinking;
    private AttributeController? attributeController;

    public static OxygenMeter? Instance { get; private set; }

    public bool sufocatingFlag { get; private set; }

    /// <summary>How long the party has been suffocating, in steps of <see cref="nextLevelDelay"/>.</summary>
    public int level { get; private set; }

    public int GetCurrent() => oxygenMeter;

    /// <summary>Starts the countdown again from its beginning, grace included.</summary>
    public void Reset()
    {
        StopRoutine(countdown);
        countdown = StartRoutine(Countdown());
    }

    public void GainOxygen(int amount, bool reset)
    {
        if (reset)
        {
            Reset();
        }

        UpdateMeter(amount);
    }

    /// <summary>Holds the meter just above empty and shows a word in place of the number, until the next restart.</summary>
    public void StopOxygen(string text)
    {
        if (!this.Exists())
        {
            return;
        }

        StopRoutine(countdown);
        UpdateMeter(1);
        ShowText(text);
    }

    public void EndOxygen()
    {
        StopRoutine(countdown);
        UpdateMeter(Full);
        ShowText("Doom!");
    }

    public void UpdateMeter(float amount)
    {
        if (!Instance.Exists())
        {
            return;
        }

        var before = oxygenMeter;
        var next = oxygenMeter + (int)amount;
        oxygenMeter = Math.Clamp(next, 0, Full);
        if (oxygenMeter == 0)
        {
            if (sufocatingFlag)
            {
                return;
            }

            sufocatingFlag = true;
            damageAura.OrNull()?.StartAura();
        }
        else
        {
            sufocatingFlag = false;
            damageAura.OrNull()?.StopAura();
        }

        ShowText($"{oxygenMeter}{textSufix}");
        UpdateBubble(before);
    }

    public void TestGain()
    {
        Reset();
        UpdateMeter(5);
    }

    public void TestStop() => StopOxygen("Danger!");

    protected override void Created()
    {
        Instance = this;
        attributeController = this.GetComponentPlugged<AttributeController>();
    }

    protected override void Started()
    {
        if (countdown is not { IsDone: false })
        {
            countdown = StartRoutine(Countdown());
        }

        if (kingBuble.Exists())
        {
            baseScale = kingBuble.Transform.Scale;
            bubbleStartingAlpha = kingBuble.Alpha;
        }

        if (DifficultyManager.Instance.OrNull()?.GetDifficulty() == (int)DifficultyOptions.Hard)
        {
            decreaseAmount += 1;
            decreaseDelay *= 0.5f;
            nextLevelDelay *= 0.5f;
        }

        ShowText($"{oxygenMeter}{textSufix}");
    }

    protected override void Enabled() => CombatSpawner.OnBeforeCombatEnd += Surface;

    protected override void Disabled() => CombatSpawner.OnBeforeCombatEnd -= Surface;

    protected override void FrameStep()
    {
        if (sufocatingFlag)
        {
            nextLevelTimer += Time.Delta;
            level = (int)MathF.Floor(nextLevelTimer / nextLevelDelay);
        }
        else
        {
            nextLevelTimer = 0;
            level = 0;
        }

        attributeController.OrNull()?.SetLevel(level);
    }

    protected override void LateStep()
    {
        if (kingBuble.Exists() && KingController.Instance.Exists())
        {
            kingBuble.Transform.Position = KingController.Instance.Transform.Position;
        }
    }

    protected override void Destroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>
    /// A won fight is over for the party: the air stops running out, and a party out of it breathes again. It went on
    /// suffocating while the player read the end screen, and died there, under the title of a victory; with permanent
    /// death its heroes then left the party.
    /// </summary>
    private void Surface(bool won)
    {
        if (!won)
        {
            return;
        }

        StopRoutine(countdown);
        if (sufocatingFlag)
        {
            UpdateMeter(1);
        }
    }

    private IEnumerator<Wait> Countdown()
    {
        yield return Wait.Seconds(decreaseDelayGrace);
        while (true)
        {
            yield return Wait.Seconds(decreaseDelay);
            UpdateMeter(-decreaseAmount);
        }
    }

    private void ShowText(string text) => textRenderer.OrNull()?.Text = text;

    private void UpdateBubble(int before)
    {
        if (!kingBuble.Exists())
        {
            return;
        }

        kingBuble.Transform.Scale = oxygenMeter > 0 ? (oxygenMeter / (float)Full * BubbleShare * baseScale) + new Vector2(BubbleFloor) : Vector2.Zero;
        if (before >= LowMark && oxygenMeter < LowMark && blinking is not { IsDone: false })
        {
            blinking = StartRoutine(Blink());
        }
    }

    private IEnumerator<Wait> Blink()
    {
        while (oxygenMeter < LowMark)
        {
            kingBuble!.Alpha = 0;
            yield return Wait.Seconds(BlinkPause());
            if (oxygenMeter > 0)
            {
                kingBuble.Alpha = bubbleStartingAlpha;
            }

            yield return Wait.Seconds(BlinkPause());
        }

        kingBuble!.Alpha = bubbleStartingAlpha;
    }

    private float BlinkPause() => 1f / MathF.Max(LowMark - oxygenMeter, 0.5f);
}
