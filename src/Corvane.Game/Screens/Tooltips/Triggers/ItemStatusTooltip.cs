namespace Corvane.Game.Screens;

/// <summary>The mark on an item in the pool editor: explains the state that it shows, and changes it when pressed.</summary>
public sealed class ItemStatusTooltip : TooltipTarget, IPointerDown, IChecked
{
    [Authored] public ItemCellPool itemCellPool = null!;
    [Authored] public Image icon = null!;
    [Authored] public List<Sprite> sprites = [];

    /// <summary>The tooltip key for each of the sprites.</summary>
    [Authored] public List<string> keys = [];

    public void OnPointerDown(PointerEvent pointer) => itemCellPool.Toggle();

    public void Check(ContentCheck check) => keys.ForEach(key => TooltipTexts.CheckKey(check, TooltipTexts.PlainKey(key)));

    protected override void OpenTooltip()
    {
        if (keys.ElementAtOrDefault(sprites.FindLastIndex(sprite => sprite == icon.Sprite)) is { } key)
        {
            TooltipManager.Instance.SetUpUsingKey(key);
            AudioMenuOpener.Play(SoundType.Hover);
        }
    }
}
