/*
 * Runs the same three checks on each hero that has a folder, except the king, so a new hero is
 * covered as soon as its folder exists. The first check reads the duel prefab alone, the second
 * lets two copies of the hero fight, and the third compares the starting stats of the prefab with
 * those of the hero.
 */
namespace Corvane.Game.Tests;

/// <summary>Every hero of the catalogue in its duel form, on both sides of a fight.</summary>
public sealed class DuelFormTests : DuelFightTest
{
    private const float SparringSeconds = 20f;

    /// <summary>Every hero that has a folder, found without a list to keep.</summary>
    public static TheoryData<string> Ids =>
        [.. Content.Matching(HeroDataRework.RecordsInFolders).Select(path => path.Split('/')[1]).Where(id => id != HeroDataRework.KingID)];

    /// <summary>
    /// A PointFollowerMovement would wait for a point to follow, so the form must have none and
    /// must bring a MovementOperator of its own somewhere in its tree.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ids))]
    public void A_hero_has_a_duel_form_that_moves_by_itself_on_the_duel_layer(string id)
    {
        var form = HeroDataManager.Instance.GetHeroByID(id)!.DuelPrefab;

        Assert.NotNull(form);
        Assert.Equal("Duel", Layers.Name(form.SceneObject.Layer));
        Assert.NotNull(form.Get<DuelTeamCollisionSetter>());
        Assert.Null(form.GetInChildren<PointFollowerMovement>());
        Assert.NotEmpty(form.SceneObject.Tree().SelectMany(node => node.Components).OfType<MovementOperator>());
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void A_heros_duel_form_fights_at_level_3_on_either_side_without_an_error(string id)
    {
        Recruit(id, level: 3);
        EnterDuel(turn: 1);
        // Turn 1 is a minion turn, on which EnterDuel leaves the enemy slots alone, so the card is
        // set and spawned by hand.
        DuelPartyData.EnemyHeroes[(int)PartyOrder.Back] = Card(id, level: 3);
        var opponent = Theirs.SpawnAtPosition(PartyOrder.Back, addPartyStats: true)!;
        var mine = Mine.GetSpawnedHeroAtPosition(0)!;
        var (start, hits) = (mine.Transform.Position, 0);
        // Only blows by the two forms count, not those of the minions around them.
        Health.GlobalDamageAfter += payload => hits += payload.Owner == mine || payload.Owner == opponent ? 1 : 0;

        Seconds(SparringSeconds);

        Assert.True(hits > 0 || Fight.CombatVictory || Fight.CombatDefeat, "Neither form dealt a blow.");
        Assert.True(Vector2.Distance(start, mine.Transform.Position) > 0.1f || !mine.Exists(), "The player's form never moved.");
        Assert.Equal(Teams.Enemy, opponent.OriginalTeam);
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void A_heros_duel_form_starts_with_the_heros_stats_unless_a_comment_on_its_stats_says_why(string id)
    {
        static string Stats(Component owner) => string.Join(", ", owner.Require<AttributeController>().startingKeyValues.Select(pair => pair.ToString()).Order());
        var record = HeroDataManager.Instance.GetHeroByID(id)!;
        var (hero, duel) = (Stats(record), Stats(record.DuelPrefab!));
        // One line of the file must hold both a # and the word "stats".
        var explained = Content.ReadText($"heroes/{id}/duel.yaml").Split('\n').Any(line => line.Contains('#') && line.Contains("stats", StringComparison.Ordinal));

        Assert.True(hero == duel || explained, $"The duel form starts with [{duel}], the hero with [{hero}], and no comment on its stats says why.");
    }
}
