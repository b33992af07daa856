namespace Corvane.Game.Screens;

/// <summary>When pressed, shows the four texts of a key; with an advanced key, in the side panel.</summary>
public sealed class TranslatedTooltip : Component, ITooltipHaver, IPointerDown, IPointerExit, IChecked
{
    [Authored] public string textKey = "";
    [Authored] public string textAdvancedKey = "";

    /// <summary>Takes the key as written, not in lower case and without blanks.</summary>
    [Authored] public bool rawKey;

    /// <summary>Handed to the tooltip, which takes no notice of it; the font-size option is what widens a cell.</summary>
    [Authored] public float extraSize;

    /// <summary>Raised with the key when the controller's focus shows the tooltip.</summary>
    public event Action<string>? OnTextChanged;

    private string Key => rawKey || textAdvancedKey != "" ? textKey : TooltipTexts.PlainKey(textKey);

    public void ShowTooltip()
    {
        if (textKey != "")
        {
            TooltipManager.SetControllerPosition(Transform.Position);
            SetUp();
            OnTextChanged?.Invoke(textKey);
        }
    }

    public void HideTooltip() => TooltipManager.Instance.End();

    public void OnPointerDown(PointerEvent pointer)
    {
        HideTooltip();
        if (!pointer.IsDragging && textKey != "")
        {
            SetUp();
            AudioMenuOpener.Play(SoundType.Hover);
        }
    }

    public void OnPointerExit(PointerEvent pointer) => HideTooltip();

    public void Check(ContentCheck check)
    {
        TooltipTexts.CheckKey(check, Key);
        TooltipTexts.CheckKey(check, textAdvancedKey);
    }

    private void SetUp()
    {
        if (textAdvancedKey == "")
        {
            TooltipManager.Instance.SetUpUsingKeyRaw(Key, extraSize);
        }
        else
        {
            TooltipManager.Instance.SetUpShift(Key, textAdvancedKey, extraSize);
        }
    }
}
