namespace Corvane.Game.Core;

/// <summary>Holds the seasonal event that the game runs with.</summary>
public sealed class EventSetter : MonoSingleton<EventSetter>
{
    /// <summary>The event, unless the settings name another.</summary>
    [Authored] public EventOptions Event = EventOptions.None;

    public EventSetter() => isPersistent = true;

    public static bool IsOn(EventOptions option) => (Instance.Exists() ? Instance.Event : EventOptions.None) == option;

    protected override void Registered()
    {
        if (GameSettings.Current.SeasonalEvent != EventOptions.None)
        {
            Event = GameSettings.Current.SeasonalEvent;
        }
    }
}
