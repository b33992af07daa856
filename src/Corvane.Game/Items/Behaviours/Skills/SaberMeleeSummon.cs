namespace Corvane.Game.Items;

/// <summary>Summons beside enemies, spread over as many as there are.</summary>
public sealed class SaberMeleeSummon : SaberSummon
{
    private const float WholeArena = 30;

    protected override EntityController? NextTarget(List<EntityController> picked)
    {
        using var enemies = EnemiesWithin(WholeArena);
        return enemies.Items.Except(picked).Random() ?? enemies.Items.Random();
    }
}
