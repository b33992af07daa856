namespace Corvane.Game.Screens;

/// <summary>Lets Escape press the button beside it.</summary>
public sealed class BackButtonHandler : Component
{
    /// <summary>For a button that is there as its scene loads, or stays after a press: both take it off the stack.</summary>
    [Authored] public bool rejoins;

    private Button btn = null!;

    protected override void Created() => btn = Require<Button>();

    protected override void Enabled() => Join();

    protected override void LateStep()
    {
        if (rejoins)
        {
            Join();
        }
    }

    protected override void Disabled() => BackButtonManager.Unregister(btn);

    private void Join()
    {
        if (BackButtonManager.Instance.Exists())
        {
            BackButtonManager.Register(btn);
        }
    }
}
