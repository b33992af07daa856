namespace Corvane.Game.Tests.Seasons;

public sealed class SeasonalScreensTests : GameTest
{
    /// <summary>The seasonal dressings that show, one entry for each screen that wears one.</summary>
    private static string[] Dressing() =>
        [.. World.ActiveObjects().Where(each => each.Get<ActivateOnGlobalEvent>().Exists() && !each.GetInParents<DifficultyToggler>().Exists()).Select(part => part.Name).Order()];

    private void LaunchIn(EventOptions season)
    {
        Host.Relaunch();
        GameSettings.Current = new GameSettings { SeasonalEvent = season };
        Boot();
    }

    [Theory]
    [InlineData(EventOptions.None, "")]
    [InlineData(EventOptions.Halloween, "Halloween")]
    [InlineData(EventOptions.Xmas, "Xmas")]
    [InlineData(EventOptions.AprilFools, "AprilFools")]
    [InlineData(EventOptions.BirthDay, "BirthDay")]
    public void The_season_in_the_settings_dresses_the_menu_shop_and_map_at_once(EventOptions season, string part)
    {
        LaunchIn(season);
        string[] once = part == "" ? [] : [part];

        Assert.Equal(once, Dressing());

        NewRun();
        Enter(SceneNames.Shop);
        Assert.Equal(once, Dressing());
        Player.Click("Screen/Continue");
        Frames(5);
        Assert.Equal([.. once, .. once], Dressing());
    }

    /// <summary>The snow of the feast and the bats and pumpkins of Halloween; the other seasons dress the fighters instead.</summary>
    [Theory]
    [InlineData(EventOptions.None, "")]
    [InlineData(EventOptions.Halloween, "Dusk")]
    [InlineData(EventOptions.Xmas, "Snow")]
    [InlineData(EventOptions.AprilFools, "")]
    [InlineData(EventOptions.BirthDay, "")]
    public void The_seasons_with_a_sky_of_their_own_dress_every_fight(EventOptions season, string part)
    {
        LaunchIn(season);
        NewRun("king", "paladin");
        StartFight();

        Assert.Equal("Combat", Scenes.Current);
        Assert.Equal(part == "" ? [] : [part], Dressing());
    }

    [Theory]
    [InlineData(EventOptions.Halloween)]
    [InlineData(EventOptions.Xmas)]
    [InlineData(EventOptions.AprilFools)]
    [InlineData(EventOptions.BirthDay)]
    public void Every_piece_of_a_seasons_dressing_lies_on_the_screen(EventOptions season)
    {
        LaunchIn(season);
        var dressing = World.ActiveObjects().Single(each => each.Get<ActivateOnGlobalEvent>().Exists() && !each.GetInParents<DifficultyToggler>().Exists());
        var screen = dressing.Rect.WorldBounds;

        foreach (var piece in dressing.Children.Where(child => child.IsActive))
        {
            Assert.True(screen.Contains(piece.Rect.WorldBounds.Centre), $"{piece.Name} lies off the screen, at {piece.Rect.WorldBounds}.");
        }
    }

    /// <summary>The first shops keep their hint in the bottom-left corner, which the season's small pieces leave to it.</summary>
    [Theory]
    [InlineData(EventOptions.Halloween, SceneNames.FirstShop)]
    [InlineData(EventOptions.AprilFools, SceneNames.FirstShop)]
    [InlineData(EventOptions.BirthDay, SceneNames.FirstShop)]
    [InlineData(EventOptions.Halloween, SceneNames.DuelTerms)]
    public void No_piece_of_a_seasons_dressing_lies_over_the_first_shops_hint(EventOptions season, string scene)
    {
        LaunchIn(season);
        if (scene == SceneNames.DuelTerms)
        {
            BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        }
        else
        {
            NewRun();
        }

        Enter(scene);
        var hint = Player.Find("Screen/Hint").Rect.WorldBounds;
        var dressing = World.ActiveObjects().Single(each => each.Get<ActivateOnGlobalEvent>().Exists() && !each.GetInParents<DifficultyToggler>().Exists());
        var screen = dressing.Rect.WorldBounds;

        // The tints and the snow cover the whole screen on purpose.
        foreach (var piece in dressing.Children.Where(child => child.IsActive && child.Rect.WorldBounds.Size.X < screen.Size.X / 2))
        {
            Assert.False(piece.Rect.WorldBounds.Overlaps(hint), $"{piece.Name} lies over the hint, at {piece.Rect.WorldBounds}.");
        }
    }

    /// <summary>In the later shops the Maw has the bottom-left corner and the side panel the bottom-right: nothing of the season peeks out from behind them.</summary>
    [Theory]
    [InlineData(EventOptions.Halloween)]
    [InlineData(EventOptions.AprilFools)]
    [InlineData(EventOptions.BirthDay)]
    public void No_piece_of_a_seasons_dressing_peeks_out_from_behind_the_maw_or_the_side_panel(EventOptions season)
    {
        LaunchIn(season);
        NewRun();
        Enter(SceneNames.Shop);
        var dressing = World.ActiveObjects().Single(each => each.Get<ActivateOnGlobalEvent>().Exists() && each.IsActive);
        foreach (var corner in new[] { Player.Find("Screen/Maw"), SideToolTipManager.Instance.SceneObject })
        {
            var box = corner.Rect.WorldBounds;
            // A piece wholly behind the panel does no harm; one half behind it shows as a stray sliver. The webs and the
            // bunting above are meant to hang over the top corners.
            var peeking = dressing.Children.Where(piece => piece.IsActive && piece.Get<Image>() is { Sprite: not null })
                .Where(piece => piece.Rect.WorldBounds.Centre.Y < dressing.Rect.WorldBounds.Centre.Y)
                .Where(piece => piece.Rect.WorldBounds is var part && part.Intersection(box).Size is { X: > 0, Y: > 0 } && !(box.Contains(part.Min) && box.Contains(part.Max)))
                .Select(piece => piece.Name);
            Assert.Empty(peeking);
        }
    }

    [Theory]
    [InlineData(EventOptions.None, new string[0])]
    [InlineData(EventOptions.Halloween, new[] { "Halloween" })]
    [InlineData(EventOptions.Xmas, new[] { "Xmas" })]
    public void The_difficulty_panel_offers_only_the_seasons_own_switch(EventOptions season, string[] offered)
    {
        LaunchIn(season);
        DifficultyPanel.Instance.Open();
        Frames(2);

        var seasonal = World.FindAll<DifficultyToggler>()
            .Where(toggle => toggle.ModifierKey is DifficultyModifierOptions.HalloweenEvent or DifficultyModifierOptions.XmasEvent)
            .Select(toggle => toggle.SceneObject.Name);
        Assert.Equal(offered, seasonal);
        if (offered.Length > 0)
        {
            Player.Click($"Modifiers/{offered[0]}");
            Assert.True(DifficultyManager.GetModifierStatus(offered[0] == "Xmas" ? DifficultyModifierOptions.XmasEvent : DifficultyModifierOptions.HalloweenEvent));
        }
    }

    /// <summary>The feast's snow lies on the map's paper: the sheet's rim and outline show as on any other day.</summary>
    [Fact]
    public void The_feasts_snow_on_the_map_keeps_inside_the_rim_of_the_sheet()
    {
        string[] Map(bool isFeast)
        {
            LaunchIn(EventOptions.Xmas);
            NewRun();
            DifficultyManager.SetModifierStatus(DifficultyModifierOptions.XmasEvent, isFeast);
            Enter(SceneNames.Shop);
            Player.Click("Screen/Continue");
            Frames(5);
            var sheet = World.Find<MapGenerator>()!.SceneObject.Parent!.Child("Sheet")!;
            var (screen, bounds) = (sheet.Root.Rect.WorldBounds, sheet.Rect.WorldBounds);
            using var shot = Screenshot.Take(height: 900);

            // A point of the sheet, in its own units from its centre.
            string At(float x, float y)
            {
                var share = (bounds.Centre + (new Vector2(x, y) * bounds.Size / sheet.Rect.Size) - screen.Min) / screen.Size;
                return shot[(int)(share.X * shot.Width), (int)((1 - share.Y) * shot.Height)].Hex;
            }

            // The rim at the bottom and at two corners, then the paper where the drift lies.
            return [At(0, -209), At(-285, -210), At(285, 210), At(-141, -198)];
        }

        var (plain, feast) = (Map(isFeast: false), Map(isFeast: true));
        Assert.Equal(plain[..3], feast[..3]);
        Assert.NotEqual(plain[3], feast[3]);
    }

    /// <summary>A switch that its own season offers is kept; one left on from another season, which no tick offers, is turned off.</summary>
    [Theory]
    [InlineData(EventOptions.None, false, false)]
    [InlineData(EventOptions.Halloween, true, false)]
    [InlineData(EventOptions.Xmas, false, true)]
    public void The_difficulty_panel_turns_off_a_seasonal_switch_left_on_outside_its_season(EventOptions season, bool halloweenKept, bool xmasKept)
    {
        LaunchIn(season);
        DifficultyManager.SetModifierStatus(DifficultyModifierOptions.HalloweenEvent, true);
        DifficultyManager.SetModifierStatus(DifficultyModifierOptions.XmasEvent, true);

        DifficultyPanel.Instance.Open();
        Frames(2);

        Assert.Equal((halloweenKept, xmasKept), (DifficultyManager.GetModifierStatus(DifficultyModifierOptions.HalloweenEvent), DifficultyManager.GetModifierStatus(DifficultyModifierOptions.XmasEvent)));
    }
}
