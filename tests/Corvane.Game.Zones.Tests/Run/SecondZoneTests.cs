namespace Corvane.Game.Tests.Run;

/// <summary>The way from the Forest into the Frost, as a player takes it.</summary>
public sealed class SecondZoneTests : RunTest
{
    [Fact]
    public void Beating_the_druid_opens_the_frost_where_a_new_run_starts_in_its_own_shop_and_its_crown_is_counted()
    {
        Assert.Equal(ZoneStates.Locked, ZonesManager.Instance.GetZoneStatus(ZoneId.Frost));
        WinTheBoss("knight");
        Assert.Equal(ZoneStates.Unlocked, ZonesManager.Instance.GetZoneStatus(ZoneId.Frost));
        Restart(quitFirst: false);
        Assert.Equal(ZoneStates.Unlocked, ZonesManager.Instance.GetZoneStatus(ZoneId.Frost));

        // A new campaign: the difficulty, then the zones, where the Frost's card can now be chosen.
        Seconds(1);
        while (RewardManager.Instance.panel.IsActive)
        {
            Player.ClickText(Texts.Get("reward_next"));
            Seconds(RewardManager.Instance.cooldownToSkip + 0.1f);
        }

        Player.Click("Modes/Play");
        Seconds(1);
        Player.Click("Levels/Normal");
        Player.Click(DifficultyPanel.Instance.ConfirmButton!);
        ArriveAt(SceneNames.Zones);
        Player.Click("Cards/Frost");
        Player.Click("Screen/Continue");
        ArriveAt(SceneNames.FirstShop);
        Assert.Equal(ZoneId.Frost, ZonesManager.Instance.CurrentZone!.zoneId);
        Assert.Same(Content.Load<Sprite>("zones/frost/backdrop"), SetForegroundZone.Instance!.foreground!.Sprite);

        // Its fights are its own, and its boss, once beaten, counts a crown of the Frost on the save card.
        Recruit("knight", level: 3);
        Enter(SceneNames.Shop);
        Travel(NodeTypes.Combat);
        Assert.Equal("Combat Frost", Scenes.Current);
        WinAndGoOn();
        WinTheBoss();
        Assert.Equal((1, 2), (ZonesManager.GetZoneCrowns(ZoneId.Frost), ZonesManager.GetTotalCrowns()));
        Assert.Contains(SaveSnippetManager.Instance.GetSaveSnippets(), card => card?.Progress == 2);
    }

    private void WinTheBoss(params string[] heroIds)
    {
        if (heroIds.Length > 0)
        {
            NewRun(heroIds);
        }

        MapGlobalInfo.actualLayer = MapGlobalInfo.MaxLayer - 1;
        EnterNode(NodeTypes.Boss);
        WinFight();
        Player.Click(EndScreen.continueButton);
        ArriveAt("VictoryScreen");
    }
}
