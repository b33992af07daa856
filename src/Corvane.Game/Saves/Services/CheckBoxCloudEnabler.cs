namespace Corvane.Game.Saves;

/// <summary>The options screen's cloud switch. Bind the toggle's change to <see cref="SetValue"/>.</summary>
public sealed class CheckBoxCloudEnabler : Component
{
    private Toggle toggle = null!;

    /// <summary>Set while the toggle is only being shown the option, so that it does not write it back.</summary>
    private bool loadingFlag;

    public void SetValue(bool value)
    {
        if (!loadingFlag)
        {
            ConnectionManager.SaveConnection.SetCloudState(value);
        }
    }

    protected override void Created() => toggle = Require<Toggle>();

    protected override void Enabled()
    {
        loadingFlag = true;
        toggle.IsOn = ConnectionManager.SaveConnection.GetCloudState();
        loadingFlag = false;
    }
}
