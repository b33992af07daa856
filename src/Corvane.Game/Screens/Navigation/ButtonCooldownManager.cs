namespace Corvane.Game.Screens;

/// <summary>After a click on one of its buttons, disables them all for a moment.</summary>
public sealed class ButtonCooldownManager : Component
{
    [Authored] public Button[] buttons = [];

    /// <summary>Game seconds.</summary>
    [Authored] public float cooldownDuration = 0.5f;

    private bool isCooldown;

    protected override void Started() => Array.ForEach(buttons, button => button.Clicked.Add(() => Clicked(button)));

    // Hiding the group ends the wait, which would leave the buttons dead.
    protected override void Disabled()
    {
        if (isCooldown)
        {
            SetCooling(false);
        }
    }

    private void Clicked(Button button)
    {
        if (!isCooldown)
        {
            Log.Info($"Botão {button.SceneObject.Name} clicado");
            StartRoutine(Cool());
        }
    }

    private IEnumerator<Wait> Cool()
    {
        SetCooling(true);
        yield return Wait.Seconds(cooldownDuration);
        SetCooling(false);
    }

    private void SetCooling(bool isCooling)
    {
        isCooldown = isCooling;
        Array.ForEach(buttons, button => button.Interactable = !isCooling);
    }
}
