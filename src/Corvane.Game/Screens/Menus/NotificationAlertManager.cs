/*
 * Passes news from the code that raises it to the badges that listen, so neither needs to know the
 * other. Handlers run inside the Raise call, in the order they subscribed, and an event without
 * listeners does nothing.
 */
namespace Corvane.Game.Screens;

/// <summary>The events that alert badges listen to.</summary>
public sealed class NotificationAlertManager : MonoSingleton<NotificationAlertManager>
{
    public event Action? OnSynergyUnlocked;

    public event Action? OnAchievUnlocked;

    public event Action? OnLevel2Unlocked;

    public event Action? OnLevel3Unlocked;

    public event Action? OnTokensChanged;

    public event Action? SecondBagItem;

    public void RaiseTokenChanged() => OnTokensChanged?.Invoke();

    public void RaiseSecondBagItem() => SecondBagItem?.Invoke();

    public void RaiseLevel2Unlocked() => OnLevel2Unlocked?.Invoke();

    public void RaiseLevel3Unlocked() => OnLevel3Unlocked?.Invoke();

    public void RaiseSynergyUnlocked() => OnSynergyUnlocked?.Invoke();

    public void RaiseAchievUnlocked() => OnAchievUnlocked?.Invoke();
}
