namespace Corvane.Game.Screens;

public enum WarningButtonColor
{
    Green,
    Red,
}

/// <summary>The modal pop-up with a message and buttons.</summary>
public sealed class WarningManager : MonoSingleton<WarningManager>
{
    public List<(string Key, Action? Action)> Buttons { get; } = [];

    public WarningManager Show(string key)
    {
        Buttons.Clear();
        return this;
    }

    public WarningManager AddCancel() => AddButton("InputCancel", WarningButtonColor.Red, null);

    public WarningManager AddButton(string key, WarningButtonColor colour, Action? action)
    {
        Buttons.Add((key, action));
        return this;
    }
}
