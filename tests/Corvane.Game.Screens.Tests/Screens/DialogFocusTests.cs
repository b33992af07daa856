using Corvane.Game.Tests.Run;

namespace Corvane.Game.Tests;

/// <summary>Where the keys' focus goes when a dialog closes: back to what had it, or to the screen's first control.</summary>
public sealed class DialogFocusTests : RunTest
{
    /// <param name="screen">Where it begins: the menu, a shop after a fight, the first shop, or a boss's end screen.</param>
    /// <param name="control">What the arrows go to before the dialog opens.</param>
    /// <param name="opener">What opens it there: Enter on the control, or Escape, which asks to quit or to leave.</param>
    [Theory]
    [InlineData("menu", "Buttons/Options", Key.Enter)]
    [InlineData("menu", "Buttons/Credits", Key.Escape)]
    [InlineData("shop", "Screen/Pause", Key.Enter)]
    [InlineData("shop", "Screen/Continue", Key.Enter)]
    [InlineData("shop", "Screen/SynergiesButton", Key.Escape)]
    [InlineData("first shop", "Screen/PoolsButton", Key.Enter)]
    [InlineData("end screen", "Loop", Key.Enter)]
    public void Closing_a_dialog_with_Escape_gives_the_focus_back_to_the_control_that_had_it(string screen, string control, Key opener)
    {
        var had = GoTo(screen, control);
        Open(had, opener);

        Player.Press(Key.Escape);
        Frames(3);

        Assert.False(UiEvents.IsCovered(had), "The dialog is still open.");
        Assert.Equal(had.Path, UiEvents.Selected?.Path);
    }

    [Fact]
    public void When_the_control_that_had_the_focus_is_gone_it_goes_to_the_screens_first()
    {
        var had = GoTo("shop", "Screen/Pause");
        Open(had, Key.Enter);
        had.SetActive(false);

        Player.Press(Key.Escape);
        Frames(3);

        Assert.Equal(Player.Find("Formation/King/Hero"), UiEvents.Selected);
    }

    /// <summary>Escape closes what else is open first, such as the page of a hero that the arrows passed on the way.</summary>
    private void Open(SceneObject had, Key opener)
    {
        Player.KeysTo(had);
        for (int presses = 0; presses < 3 && !UiEvents.IsCovered(had); presses++)
        {
            Player.Press(opener);
            Seconds(0.5f);
        }

        Assert.True(UiEvents.IsCovered(had), "No dialog opened.");
        Assert.NotEqual(had, UiEvents.Selected);
    }

    private SceneObject GoTo(string screen, string control)
    {
        switch (screen)
        {
            case "shop":
                GetUnderWay("knight");
                break;
            case "first shop":
                NewRun();
                Enter(SceneNames.FirstShop);
                break;
            case "end screen":
                NewRun();
                Recruit("knight", level: 3);
                ZonesManager.Instance.UnlockAll();
                MapGlobalInfo.actualLayer = MapGlobalInfo.MaxLayer - 1;
                EnterNode(NodeTypes.Boss);
                WinFight();
                Seconds(1);
                return EndScreen.loopButton!.SceneObject;
        }

        return Player.Find(control);
    }
}
