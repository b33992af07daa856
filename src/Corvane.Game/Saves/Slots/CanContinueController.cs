namespace Corvane.Game.Saves;

/// <summary>Turns a continue button off when this build cannot continue the saved run.</summary>
public sealed class CanContinueController : Component
{
    [Authored] public Button? continueButton;

    public bool CanContinue { get; private set; }

    protected override void Created()
    {
        CanContinue = SaveVersion.Instance.IsCompatibleVersion();
        if (!CanContinue && continueButton.Exists())
        {
            continueButton.Interactable = false;
        }
    }
}
