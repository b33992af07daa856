namespace Corvane.Game.Library;

/// <summary>Loads scenes by their place in the scene list, with no curtain.</summary>
public static class GameSceneManager
{
    public static void Load(int sceneIndex) => Scenes.Load(sceneIndex);

    /// <summary>Loads the following scene; after the last, the first.</summary>
    public static void LoadNext() => Load((Scenes.CurrentIndex + 1) % Scenes.Count);

    public static void Reload() => Load(Scenes.CurrentIndex);

    public static void ReloadGame() => Load(0);

    public static IEnumerator<Wait> LoadSceneRoutine(int index, float seconds)
    {
        if (seconds > 0f)
        {
            yield return Wait.Seconds(seconds);
        }

        Load(index);
    }
}
