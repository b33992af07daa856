using Newtonsoft.Json.Linq;

namespace Corvane.Game.Tests;

/// <summary>A test that looks into, damages and replaces the save files between launches.</summary>
public abstract class SaveTest : GameTest
{
    protected static int Gold => ShopData.Instance.Gold;

    /// <summary>The saves are written as the window writes them.</summary>
    protected override bool FlushesWrites => true;

    protected static void SaveWithGold(int gold)
    {
        ShopData.Instance.ChangeGold(gold - Gold, playSound: false);
        BrumelSaveManager.Instance.SaveAll();
    }

    protected static JObject Read(string file) => SaveJson.Parse(new SimpleEncrypt().Decrypt(File.ReadAllText(file)));

    /// <summary>Changes a document, and leaves it as plain JSON.</summary>
    protected static void Edit(string file, Action<JObject> change)
    {
        JObject document = Read(file);
        change(document);
        File.WriteAllText(file, document.ToString());
    }

    protected string PathOf(string relative) => Path.Combine(Host.DataFolder, relative);

    /// <summary>The files directly in a folder, oldest first.</summary>
    protected string[] FilesIn(string folder) => Directory.Exists(PathOf(folder)) ? [.. Directory.GetFiles(PathOf(folder)).Order(StringComparer.Ordinal)] : [];

    protected string[] GlobalFiles() => FilesIn("Saves");

    protected string[] SlotFiles(int slot = 1) => FilesIn($"Saves/Save Slot {slot}");

    /// <summary>Lasts across launches, and leaves the cloud copies as they are.</summary>
    protected void TurnCloudOff()
    {
        BrumelCloudSave.SetCloudState(false);
        Relaunch();
    }

    /// <summary>Quits, does something to the data folder, and starts again.</summary>
    protected void BetweenLaunches(Action meddle, ServiceSettings? services = null)
    {
        Host.Relaunch();
        meddle();
        GameSettings.Current = new GameSettings { Services = services ?? new() };
        Boot();
    }

    protected bool WasLogged(string text) => Host.Logged.Exists(entry => entry.Message.Contains(text));

    /// <summary>
    /// Starts the game again with one more manager, which throws when asked for its run's piece while told to, and when
    /// its piece in the slot says that it cannot be read, as a manager with a fault would.
    /// </summary>
    /// <param name="meddle">Done to the data folder before the game starts.</param>
    protected FailingManager RelaunchWithFailingManager(bool quitFirst, Action? meddle = null)
    {
        Host.Relaunch(quitFirst);
        meddle?.Invoke();
        GameSettings.Current = new GameSettings();
        Content.DefersTemplates = true;
        Scenes.Load(0);
        Until(() => BrumelSaveManager.Instance.Exists());
        BrumelSaveManager.Instance.loadOrder.Add(FailingManager.Key);
        var manager = World.Create(FailingManager.Key).Add<FailingManager>();
        manager.SceneObject.KeepAcrossScenes();
        Until(() => Scenes.Current == "Menu");
        Frames(3);
        Assert.True(manager.IsLoaded, "The manager came too late to be found.");
        return manager;
    }

    protected sealed class FailingManager : Component, IBrumelSaveable
    {
        public const string Key = "FailingManager";

        /// <summary>In its piece of the slot, makes it throw while it loads.</summary>
        public const string UnreadableKey = "unreadable";

        public bool Throws { get; set; }

        public bool IsLoaded { get; private set; }

        public string GetKey() => Key;

        public void FirstLoad()
        {
            IsLoaded = true;
            if (BrumelSaveManager.GetSlotData(Key).ContainsKey(UnreadableKey))
            {
                throw new FormatException("This piece cannot be read.");
            }
        }

        public JObject GetSavableDataLocalRun() => Throws ? throw new InvalidOperationException("This piece cannot be made.") : [];
    }
}
