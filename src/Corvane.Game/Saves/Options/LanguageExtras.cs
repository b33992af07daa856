namespace Corvane.Game.Saves;

/// <summary>Keeps the object that carries the texts alive across scenes. A later copy removes only itself.</summary>
public sealed class LocalizationGlobal : Component
{
    public static LocalizationGlobal? Instance { get; private set; }

    protected override void Created()
    {
        if (Instance.Exists())
        {
            DestroyComponent();
            return;
        }

        Instance = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void Destroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}

/// <summary>An older way into the language list, which does nothing now: the options open it themselves.</summary>
public sealed class LanguageMenu : Component
{
    public void Show()
    {
    }
}
