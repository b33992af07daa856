namespace Corvane.Game.Duels;

/// <summary>
/// Both sides of the coming fight, over the countdown until they take the field: the player's heroes and the
/// opponent's, or on a minion turn each kind of minion that comes with how many of it.
/// </summary>
public sealed class DuelLineUp : Component
{
    [Authored] public List<EndCombatHudHero> mine = [];
    [Authored] public List<EndCombatHudHero> theirs = [];

    /// <summary>One place for each kind of minion, in the order of the turn's counts, with its face and its count.</summary>
    [Authored] public List<SceneObject> minionKinds = [];
    [Authored] public List<Image> minionFaces = [];
    [Authored] public List<Label> minionCounts = [];

    /// <summary>Shows the sides as the turn has set them up, its minions counted.</summary>
    public void Show()
    {
        var minionTurn = DuelProgressManager.IsMinionTurn && DuelSpawnerHub.Exists;
        Fill(mine, DuelPartyData.PlayerHeroes);
        Fill(theirs, minionTurn ? [] : DuelPartyData.EnemyHeroes);
        var templates = minionTurn ? DuelSpawner.MinionTemplates() : [];
        for (var kind = 0; kind < minionKinds.Count; kind++)
        {
            var count = minionTurn ? DuelSpawnerHub.Instance.NanaSpawnData.ElementAtOrDefault(kind) : 0;
            var face = templates.ElementAtOrDefault(kind).OrNull()?.Get<GraphicsContainer>()?.BodySpriteRenderer.OrNull()?.Sprite;
            minionKinds[kind].SetActive(count > 0 && face is not null);
            minionFaces.ElementAtOrDefault(kind).OrNull()?.Sprite = face;
            minionCounts.ElementAtOrDefault(kind).OrNull()?.Text = $"×{Texts.Number(count)}";
        }
    }

    private static void Fill(List<EndCombatHudHero> portraits, List<DuelHeroCard?> cards)
    {
        for (var position = 0; position < portraits.Count; position++)
        {
            portraits[position].SetHeroDuel(cards.ElementAtOrDefault(position), position);
        }
    }
}
