using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Saves;

/// <summary>Records which version of the game wrote the save. Test builds, marked by an "x", only continue their own runs.</summary>
public sealed class SaveVersion : MonoSingleton<SaveVersion>, IBrumelSaveable
{
    private const string VersionKey = "SaveVersionString";

    /// <summary>The layout of the account's document; the slot's keeps its layout as a number of its own.</summary>
    private const string FormatKey = "FormatVersion";

    private string? saveVersionString;

    /// <summary>The version of this build, without the commit that the compiler appends.</summary>
    public static string AppVersion { get; set; } =
        typeof(SaveVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion.Split('+')[0];

    /// <summary>A version as it is recorded: a release loses its suffix, a test build keeps it.</summary>
    public static string PrepString(string text) => IsTestBuild(text) ? text : text.Split('-')[0];

    public bool IsCompatibleVersion() => !IsTestBuild(AppVersion) || saveVersionString == AppVersion;

    /// <summary>A layout that this version reads: none of a later version.</summary>
    public static PieceShape Format { get; } = PieceShape.Count.Within(token => (long)token > BrumelSaveManager.FormatVersion
        ? $"it was written by a later version of the game, in layout {token} where this one reads up to {BrumelSaveManager.FormatVersion}"
        : null);

    public string GetKey() => BrumelSaveManager.SaveVersionKey;

    public PieceShape? ShapeOf(SavePiece piece) =>
        piece == SavePiece.Global ? PieceShape.Record((VersionKey, PieceShape.Text), (FormatKey, Format)) : null;

    public void LegacyLoad() => FirstLoad();

    public void FirstLoad() => saveVersionString = (string?)BrumelSaveManager.GetGlobalData(GetKey())[VersionKey];

    public JObject GetSavableDataGlobal()
    {
        saveVersionString = PrepString(AppVersion);
        return new JObject { [VersionKey] = saveVersionString, [FormatKey] = BrumelSaveManager.FormatVersion };
    }

    private static bool IsTestBuild(string version) => version.Contains('x');
}
