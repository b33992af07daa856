/*
 * Plays the account's progress through the running game: experience and levels, lifetime counters,
 * and the reward pop-up. Events and getters show the state at once, while a save followed by a
 * relaunch shows what was stored. The counters and their mode tables are static, so a second load
 * has to replace what the first one left.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Tests;

public sealed class AccountTests : GameTest
{
    [Theory]
    [InlineData(350, "level 2, level 3, xp 50")]
    [InlineData(100, "level 2")]
    [InlineData(-5, "")]
    public void Experience_raises_every_level_it_passes(int gained, string expected)
    {
        // Both handlers feed one list, so the order of events counts too. The first level takes
        // 100 and the second 200, so 350 passes two and leaves 50; exactly 100 leaves nothing and
        // raises no XP event.
        List<string> events = [];
        AccountManager.OnLevelUp += level => events.Add($"level {level}");
        AccountManager.OnXPChange += xp => events.Add($"xp {xp}");

        AccountManager.AddXP(gained);

        Assert.Equal(expected, string.Join(", ", events));
    }

    [Fact]
    public void The_level_and_the_lifetime_counters_come_back_after_a_relaunch()
    {
        // Ending at level 12 with 750 left means that the climb took 6500.
        AccountManager.AddXP(7250);
        FunStuffProgression.ReplaceIfBigger(FunStuffCounterTypes.HighestLoop, 3);
        FunStuffProgression.ReplaceIfBigger(FunStuffCounterTypes.HighestLoop, 2);
        BrumelSaveManager.Instance.SaveAll();

        Relaunch();

        Assert.Equal((12, 750), (AccountManager.GetLevel(), AccountManager.GetCurrentXP()));
        Assert.Equal(3, FunStuffProgression.GetCounter(FunStuffCounterTypes.HighestLoop));
    }

    [Fact]
    public void An_older_slot_record_of_the_counters_is_read_but_never_written_back()
    {
        var counters = new FunStuffProgression();
        BrumelSaveManager.SlotData[counters.GetKey()] = new JObject { ["GameModeData"] = new JObject { ["Normal"] = 3 } };

        counters.SlotLoad();
        Assert.Equal(3, (int)FunStuffProgression.GameModeData["Normal"]!);
        Assert.Null(((IBrumelSaveable)counters).GetSavableDataLocal());

        // With the record gone, loading must empty both tables, or the previous slot's counts
        // would stay.
        BrumelSaveManager.SlotData.Remove(counters.GetKey());
        counters.SlotLoad();
        Assert.Empty(FunStuffProgression.GameModeData);
        Assert.Empty(FunStuffProgression.GlobalGameModeData);
    }

    [Fact]
    public void Rewards_wait_for_a_screen_that_allows_them_and_then_show_one_per_unhurried_click()
    {
        RewardManager rewards = RewardManager.Instance;
        rewards.CanTriggerRewardHere = false;
        rewards.AddRewardIcon(0);
        rewards.AddRewardBorder(0);
        rewards.AddRewardAchievement(AchievementManager.GetAchievement(AchievementCodes.Item48));
        Assert.False(rewards.panel.IsActive);

        Spawn("components: [!RewardContextTrigger {}]");
        Frames();
        // This click comes too soon after the panel opens and is ignored, so the icon is still
        // shown; the later clicks wait 1.1 seconds first.
        Player.Click("PopUp/Panel/Next");
        Assert.Equal("New icon", rewards.displayName.Text);
        Texts.Language = "PL";
        Assert.Equal(Texts.Get("profile_icon_unlocked_title"), rewards.displayName.Text);
        Texts.Language = Texts.English;

        Seconds(1.1f);
        Player.Click("PopUp/Panel/Next");
        Assert.Equal("New border", rewards.displayName.Text);

        // An item's name is painted in its rarity's colour, never shown as the bare tag.
        Seconds(1.1f);
        Player.Click("PopUp/Panel/Next");
        Assert.Matches("^Adds <color=#[0-9A-Fa-f]{6}>Powder Keg</color> to the shops.$", rewards.displayDesc.Text);

        Seconds(1.1f);
        Player.Click("PopUp/Panel/Next");
        Assert.False(rewards.panel.IsActive);
    }
}
