namespace Corvane.Engine;

/// <summary>A value along a horizontal track. Not interactable, it serves as a progress bar.</summary>
public sealed class Slider : Selectable, IDrag
{
    /// <summary>The share of the range that one press of left or right moves.</summary>
    private const float KeyStep = 0.05f;

    [Authored]
    private float value;

    [Authored]
    public float Min
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    [Authored]
    public float Max
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = 1;

    [Authored]
    public bool WholeNumbers { get; set; }

    /// <summary>Stretched from the left of its parent as far as the value.</summary>
    [Authored]
    public UiRect? Fill { get; set; }

    /// <summary>Anchored at the value, along its parent.</summary>
    [Authored]
    public UiRect? Handle { get; set; }

    [Authored]
    public Signal<float> Changed { get; set; } = new();

    /// <summary>Off while other code moves it for left and right, which it then only keeps from moving the selection.</summary>
    public bool StepsItself { get; set; } = true;

    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetSilently(value);
            if (this.value != before)
            {
                Changed.Raise(this.value);
            }
        }
    }

    /// <summary>The value as a share of the range, 0 to 1.</summary>
    public float Share
    {
        get => Maths.InverseLerp(Min, Max, value);
        set => Value = Maths.Lerp(Min, Max, value);
    }

    public void SetSilently(float newValue)
    {
        newValue = float.IsNaN(newValue) ? Min : MathF.Max(Min, MathF.Min(Max, newValue));
        value = WholeNumbers ? MathF.Round(newValue) : newValue;
        Show();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left && IsUsable)
        {
            var track = (Handle.OrNull() ?? Fill.OrNull())?.Parent as UiRect ?? Rect;
            Share = Maths.InverseLerp(track.Bounds.Min.X, track.Bounds.Max.X, track.ToLocal(pointer.WorldPosition).X);
        }
    }

    internal override bool TakeMove(Vector2 direction)
    {
        if (direction.X == 0 || !IsUsable)
        {
            return false;
        }

        AnnounceUse();
        if (StepsItself)
        {
            Value += direction.X * (WholeNumbers ? 1 : (Max - Min) * KeyStep);
        }

        return true;
    }

    protected override void Created() => Show();

    private void Show()
    {
        if (Fill.Exists())
        {
            Fill.AnchorMax = Fill.AnchorMax with { X = Share };
        }

        if (Handle.Exists())
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = Share };
            Handle.AnchorMax = Handle.AnchorMax with { X = Share };
        }
    }
}
