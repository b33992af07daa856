namespace Corvane.Game.Legacy.Saves;

/// <summary>
/// The older campaign save, one file in the data folder. The game saves through its own save manager; nothing reads
/// this file but this class.
/// </summary>
public sealed class SaveManager : Component
{
    public const string savesFolder = "Saves";
    public const string saveFileName = "campaign1.bin";

    public static SaveManager? Instance { get; private set; }

    public CampaignSaveData? currentData { get; set; }

    public static string GetPath() => $"{savesFolder}/{saveFileName}";

    public static string GetDirectoryPath() => Path.GetDirectoryName(DataFiles.PathOf(GetPath()))!;

    public static string GetDirectory() => DataFiles.PathOf(savesFolder);

    /// <summary>A file that cannot be read is logged and set aside; a fresh record takes its place.</summary>
    public static CampaignSaveData GetLocalOrNewData()
    {
        if (!DataFiles.Exists(GetPath()))
        {
            return new CampaignSaveData();
        }

        try
        {
            return LegacyJson.ParseRecord<CampaignSaveData>(DataFiles.ReadBytes(GetPath()));
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            // Kept under another name, so that the fresh record saved next does not replace it.
            string aside = DataFiles.SetAside(GetPath());
            Log.Error($"Could not read the older campaign save, set aside as {aside}: {error.Message}");
            return new CampaignSaveData();
        }
    }

    public static string NewFileName() => TestJSON.NewFileName(Clock.Now.ToString("yyyyMMddHHmmssffff", System.Globalization.CultureInfo.InvariantCulture));

    public CampaignSaveData GetProgress()
    {
        if (currentData is null)
        {
            SaveProgress(GetLocalOrNewData());
        }

        return currentData!;
    }

    public void SaveProgress(CampaignSaveData data)
    {
        currentData = data;
        try
        {
            DataFiles.WriteBytes(GetPath(), LegacyJson.ToBytes(data));
        }
        catch (IOException error)
        {
            Log.Error($"Could not write the older campaign save: {error.Message}");
        }
    }

    public void ForceSave() => SaveProgress(currentData ?? new CampaignSaveData());

    public IEnumerator<Wait> Test()
    {
        Log.Info(NewFileName());
        yield return Wait.Seconds(2);
        Log.Info(NewFileName());
    }

    protected override void Created()
    {
        if (Instance.Exists() && !ReferenceEquals(Instance, this))
        {
            SceneObject.Destroy();
            return;
        }

        if (Get<Persistent>() is null)
        {
            SceneObject.Add<Persistent>();
        }

        Instance = this;
    }

    protected override void Destroyed()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
