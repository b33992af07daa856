namespace Corvane.Game.Shop;

/// <summary>A row of icons, one for each deity, that shows which of them are active.</summary>
public sealed class DeityIconController : Component
{
    /// <summary>The icon of deity i at place i.</summary>
    [Authored] public List<SceneObject> icons = [];

    protected override void Created() => UpdateIcons(MythicData.GetActiveDeities());

    protected override void Enabled()
    {
        MythicData.OnSelectedDeitiesChanged += UpdateIcons;
        MythicData.OnTotalDeitiesChanged += UpdateIcons;
        UpdateIcons(MythicData.GetActiveDeities());
    }

    protected override void Disabled()
    {
        MythicData.OnSelectedDeitiesChanged -= UpdateIcons;
        MythicData.OnTotalDeitiesChanged -= UpdateIcons;
    }

    public void UpdateIcons(List<int> activeDeities)
    {
        for (int i = 0; i < icons.Count; i++)
        {
            icons[i].OrNull()?.SetActive(activeDeities.Contains(i));
        }
    }

    /// <summary>For a change of the number allowed, which may hide the newest choices.</summary>
    public void UpdateIcons(int totalDeities) => UpdateIcons(MythicData.GetActiveDeities());
}
