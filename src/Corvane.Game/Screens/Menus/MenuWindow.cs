namespace Corvane.Game.Screens;

/// <summary>A button that loads a scene, and plays its own sound when it has one besides the button's click.</summary>
public class MenuWindow : Component
{
    [Authored] public SoundClip? audioClip;
    [Authored] public Button? playButton;
    [Authored, KnownName(typeof(SceneName))] public string sceneName = "";

    public virtual void LoadScene()
    {
        LevelLoader.Instance.GoToScene(sceneName);
        if (audioClip is not null)
        {
            AudioMenuOpener.PlayDirect(audioClip);
        }
    }

    public void ManualLoad() => LoadScene();

    protected override void Created() => playButton.OrNull()?.Clicked.Add(LoadScene);
}
