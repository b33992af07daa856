namespace Corvane.Engine;

/// <summary>A check box or, when exclusive, one of a row of tabs.</summary>
public sealed class Toggle : Selectable, IPointerClick, ISubmit
{
    [Authored]
    private bool isOn;

    /// <summary>Active only while the toggle is on.</summary>
    [Authored]
    public SceneObject? Mark { get; set; }

    /// <summary>Turning it on turns its exclusive siblings off, and the player cannot turn it off.</summary>
    [Authored]
    public bool Exclusive { get; set; }

    [Authored]
    public Signal<bool> Changed { get; set; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn != value)
            {
                SetSilently(value);
                TurnSiblingsOff();
                Changed.Raise(value);
            }
        }
    }

    public void SetSilently(bool value)
    {
        isOn = value;
        Mark.OrNull()?.SetActive(value);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left)
        {
            OnSubmit();
        }
    }

    public void OnSubmit()
    {
        if (IsUsable)
        {
            AnnounceUse();
            IsOn = Exclusive || !IsOn;
        }
    }

    protected override void Created() => SetSilently(isOn);

    private void TurnSiblingsOff()
    {
        var siblings = SceneObject.Parent?.Children ?? default;
        for (var i = 0; Exclusive && isOn && i < siblings.Count; i++)
        {
            if (siblings[i].Get<Toggle>() is { Exclusive: true } other && other != this)
            {
                other.IsOn = false;
            }
        }
    }
}
