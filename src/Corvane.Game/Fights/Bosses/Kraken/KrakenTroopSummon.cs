namespace Corvane.Game.Fights;

/// <summary>Calls a squad to fixed places on the side of the arena away from the king, each announced a second ahead.</summary>
public sealed class KrakenTroopSummon : BaseSkill
{
    private const float Announce = 1f;
    private const float MarkerHold = 1f;
    private const float MarkerFade = 0.5f;

    /// <summary>Where the squad gathers, mirrored when the king stands right of the centre.</summary>
    [Authored] public Vector2 posSummon;

    [Authored] public FadeAndDie? spawnEffect;
    [Authored] public Colour overrideColor = Colour.White;

    /// <summary>Each member's place within the squad.</summary>
    [Authored] public List<Vector2> troopPositions = [];

    [Authored] public EntityController summonPrefab = null!;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = -1;
        if (!KingController.Instance.Exists())
        {
            return false;
        }

        var offset = KingController.Instance.Transform.Position.X > 0 ? posSummon * new Vector2(-1, 0) : posSummon;
        foreach (var place in troopPositions)
        {
            StartRoutine(Summon(offset + place));
        }

        return true;
    }

    private IEnumerator<Wait> Summon(Vector2 point)
    {
        if (spawnEffect.Exists())
        {
            var marker = World.SpawnInactive(spawnEffect.SceneObject, point).Require<FadeAndDie>();
            marker.SetUp(overrideColor, waitExternalTrigger: true);
            marker.SceneObject.SetActive(true);
            marker.Activate(MarkerHold, MarkerHold + MarkerFade);
        }

        yield return Wait.Seconds(Announce);
        World.SpawnActive(summonPrefab, point);
    }
}
