namespace Corvane.Game.Controls;

/// <summary>The smith, for whom R1 forges, or puts the last piece back on the anvil.</summary>
public sealed class SmithInputState : ShopkeeperInputState
{
    private readonly SmithController smithController;

    public SmithInputState(SmithController smith)
        : base(smith)
    {
        smithController = smith;
        smith.Changed += SmithCursorUpdate;
    }

    public void SmithCursorUpdate() => ComposeRows();

    public override void ReceiveInput(InputAction action)
    {
        if (action != Buttons.R1)
        {
            base.ReceiveInput(action);
        }
        else if (smithController.CanForge)
        {
            smithController.UpgradeItemDirect();
        }
        else
        {
            smithController.SelfFeed();
        }
    }

    protected override (InputAction, string, bool)[] OwnHints() =>
        [(Buttons.R1, "InputShopkeeperSmithForge", smithController.CanForge), (Buttons.R1, "InputShopkeeperSmithAgain", smithController.CanSelfFeed)];
}
