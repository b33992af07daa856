namespace Corvane.Game.Screens;

/// <summary>The events that alert badges listen to.</summary>
public sealed class NotificationAlertManager : MonoSingleton<NotificationAlertManager>
{
    public event Action? OnSynergyUnlocked;

    public event Action? OnAchievUnlocked;

    public void RaiseSynergyUnlocked() => OnSynergyUnlocked?.Invoke();

    public void RaiseAchievUnlocked() => OnAchievUnlocked?.Invoke();
}
