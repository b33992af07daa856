namespace Corvane.Game.Fights;

/// <summary>The fights that a hero's shadow leads. They happen in every zone, so they call only for the common minions.</summary>
public sealed class EliteHeroInfo : Asset, IChecked
{
    public string heroID = "ChangeMe";

    /// <summary>For early elites, for late ones, and for the waves before a boss. A short list repeats its last.</summary>
    public List<StageData> stages = [];

    /// <summary>Join the pools of the four later kinds of ordinary fight; "@" means nothing in them.</summary>
    public List<WaveText> StandardCombatWaves = [];

    public void Check(ContentCheck check)
    {
        EnemyKeyPair.CheckKeys([.. stages.SelectMany(stage => stage.AllWaves), .. StandardCombatWaves], EnemyKeyPair.MinionKeys, check);
        if (stages is not [.., { RandomWaves.Count: > 0 }])
        {
            check.Error("The last stage needs random waves: boss fights draw from them.");
        }
    }
}
