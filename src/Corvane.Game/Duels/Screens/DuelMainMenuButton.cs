/*
 * Opens the duel only when DuelServerComs allows entry, otherwise the press does nothing; duel
 * mode is switched on before the turn counter picks the scene.
 */
namespace Corvane.Game.Duels;

/// <summary>A button that goes straight into the duel: its first screen on a new run, the shop otherwise.</summary>
public sealed class DuelMainMenuButton : Component
{
    [Authored] public SoundClip? audioClip;
    [Authored, KnownName(typeof(SceneName))] public string sceneName = SceneNames.DuelTerms;
    [Authored, KnownName(typeof(SceneName))] public string alternativeSceneName = SceneNames.DuelShop;

    public void Activate()
    {
        if (!DuelServerComs.CanEnterDuels())
        {
            return;
        }

        DuelProgressManager.SetGameMode(true);
        // Turn 1 counts as a new run, so the run is reset before its scene loads; from turn 2 on
        // it is kept.
        if (DuelProgressManager.CurrentTurn == 1)
        {
            DuelProgressManager.ResetRun(false);
            LevelLoader.Instance.GoToScene(sceneName);
        }
        else
        {
            LevelLoader.Instance.GoToScene(alternativeSceneName);
        }

        if (audioClip is not null)
        {
            SoundManager.Play(audioClip, AudioVolumes.ShopVolume);
        }
    }
}
