/*
 * Starts a fight with a gap in the party and checks that each remaining hero keeps his slot, place
 * tag and level, and that the follow points surround the king.
 */
namespace Corvane.Game.Tests;

/// <summary>The party taking the field: the king, then each hero at his place around him.</summary>
public sealed class PartySpawnTests : GameTest
{
    [Fact]
    public void Each_hero_takes_the_field_at_his_own_place_beside_the_king_with_his_record_level_and_tag()
    {
        NewRun();
        Recruit("knight", level: 2);
        Recruit("archer");
        Recruit("hoplite");
        // Emptying slot 1 must not move the hoplite up: he is still expected in slot 2.
        PartyData.Instance.RemoveHeroFromParty(1, keepItems: false);
        StartFight();
        CombatSpawner.Instance.StopAllRoutines();

        var party = PartyController.Instance;
        var king = KingController.Instance!.Require<EntityController>();
        // Levels count from 0 on the unit, so the knight recruited at level 2 reads 1.
        Assert.Equal(
            ["0 knight front 1", "2 hoplite back 0"],
            party.PartyPairingList.Select(entry => $"{entry.Position} {entry.Record.ID} {string.Join(' ', entry.Unit.Tags.Intersect(TooltipAttributeOperator.PositionTags))} {entry.Unit.Require<AttributeController>().GetLevel()}"));
        for (var slot = 0; slot < PartyData.HeroSlots; slot++)
        {
            // Slots 0 to 3 lie right, up, left and down.
            Assert.Equal(new[] { new Vector2(1.25f, 0), new Vector2(0, 1.25f), new Vector2(-1.25f, 0), new Vector2(0, -1.25f) }[slot], party.GetFollowPoint(slot)!.Position - king.Transform.Position);
        }
    }
}
