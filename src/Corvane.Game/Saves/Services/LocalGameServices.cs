using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Saves;

/// <summary>
/// Stands in for a platform's game services with a few files in the data folder. They are enciphered, because the
/// player record holds the secret code by which the duel service knows the player.
/// </summary>
public sealed class LocalGameServices(ServiceSettings settings, IReadOnlyList<string> achievementIds) : IGameServices
{
    public const string Folder = "GameServices";

    private const string ProfileFile = Folder + "/Player.dat";

    /// <summary>
    /// The record as it stood when the player last signed in, or when the id or code was last made, whichever is later:
    /// it stands in when the record is damaged or gone, for nothing else holds the code that the duel service knows.
    /// </summary>
    private const string OlderProfileFile = Folder + "/Player.older.dat";

    private const string OwnerKey = "SaveOwner_DuelAccount";
    private const string IdentityPiece = "DuelAccount";

    /// <summary>Hexadecimal digits of the access code: 256 bits.</summary>
    private const int AccessCodeDigits = 64;
    private const string SavedGamesFolder = Folder + "/SavedGames";

    /// <summary>The longest access code that the duel service takes.</summary>
    private const int LongestAccessCode = 512;

    private readonly Queue<(float Due, Action Deliver)> answers = new();

    /// <summary>The saved games whose last write failed, each until one of its own works.</summary>
    private readonly HashSet<string> savedGamesBehind = [];
    private Profile profile = new();
    /// <summary>The record holds what its file does not: steps raised since, or all of a write that failed.</summary>
    private bool hasUnsavedSteps;
    private bool isClosed;

    public bool IsSignedIn { get; private set; }

    public List<SaveLoss> Losses { get; } = [];

    public bool IsFailingToWrite { get; private set; }

    /// <summary>The older copy is behind the record: its last write failed, and the next write of the record tries again.</summary>
    public bool IsFailingToWriteOlderCopy { get; private set; }

    public bool IsFailingToWriteSavedGames => savedGamesBehind.Count > 0;

    public string PlayerId => IsSignedIn ? profile.Id : "";

    /// <summary>The name of a player who has not chosen one.</summary>
    public const string DefaultNameKey = "PlayerDefaultName";

    public string PlayerName => !IsSignedIn ? "" : settings.PlayerName.Length > 0 ? settings.PlayerName : Texts.Get(DefaultNameKey);

    private ServiceStatus Availability =>
        !IsSignedIn ? ServiceStatus.NotSignedIn : settings.Fails ? ServiceStatus.InternalError : ServiceStatus.Success;

    private bool IsAvailable => Availability == ServiceStatus.Success;

    public void SignIn(Action<ServiceStatus> answer) => Later(() =>
    {
        ServiceStatus status = settings.SignsIn ? Attempt(LoadProfile) : ServiceStatus.Canceled;
        IsSignedIn = status == ServiceStatus.Success;
        answer(status);
    });

    /// <summary>The profile's own secret, made once: the duel service binds the player's id to it at the first login.</summary>
    public void RequestAccessCode(Action<string> answer) => Later(() =>
    {
        if (IsAvailable && profile.AccessCode.Length == 0)
        {
            profile.AccessCode = RandomNumberGenerator.GetHexString(AccessCodeDigits, lowercase: true);
            Attempt(() => SaveProfile(isNewIdentity: true));
        }

        answer(IsAvailable ? profile.AccessCode : "");
    });

    public void LoadAchievements(Action<IReadOnlyList<AchievementState>?> answer) =>
        Later(() => answer(IsAvailable ? [.. achievementIds.Select(id => new AchievementState(id, profile.Unlocked.Contains(id)))] : null));

    public void UnlockAchievement(string id)
    {
        if (IsAvailable && profile.Unlocked.Add(id))
        {
            Attempt(() => SaveProfile());
        }
    }

    /// <summary>Steps are reported on every hit of a fight, so they wait in memory for the next commit.</summary>
    public void RaiseAchievementSteps(string id, int atLeast)
    {
        if (IsAvailable && atLeast > profile.Steps.GetValueOrDefault(id))
        {
            profile.Steps[id] = atLeast;
            hasUnsavedSteps = true;
        }
    }

    public void OpenSavedGame(string name, Action<ServiceStatus> answer) => Later(() => answer(AvailabilityOf(name)));

    public void ReadSavedGame(string name, Action<ServiceStatus, byte[]> answer) => Later(() =>
    {
        byte[] data = [];
        ServiceStatus status = AvailabilityOf(name);
        if (status == ServiceStatus.Success && DataFiles.IsFolder(FileOf(name)))
        {
            // Read as no copy, it turned away every commit of the saved game, at every launch. Renamed aside, it is
            // told of once as a copy that could not be read, and the next launch finds none and writes one.
            Log.Warning($"A folder stands in the place of the saved game {name}, and is set aside.");
            Attempt(() => DataFiles.SetAside(FileOf(name)));
            status = ServiceStatus.InternalError;
        }
        else if (status == ServiceStatus.Success && DataFiles.Exists(FileOf(name)))
        {
            status = Attempt(() => data = Encoding.UTF8.GetBytes(Read<SavedGame>(FileOf(name)).Text
                ?? throw new FormatException($"{name} holds no text, not even an empty one.")));
        }

        answer(status, data);
    });

    public void CommitSavedGame(string name, byte[] data, string description, Action<ServiceStatus> answer) => Later(() =>
    {
        ServiceStatus status = AvailabilityOf(name);
        if (status == ServiceStatus.Success)
        {
            status = Attempt(() => Write(FileOf(name), new SavedGame { Description = description, Text = Encoding.UTF8.GetString(data) }));
            if (status == ServiceStatus.Success)
            {
                savedGamesBehind.Remove(name);
            }
            else
            {
                savedGamesBehind.Add(name);
            }
            SaveSteps();
        }

        answer(status);
    });

    public void Pump()
    {
        // An answer may make the next request; that one waits for the next frame.
        for (int waiting = answers.Count; waiting > 0 && answers.TryPeek(out var next) && next.Due <= Time.RealNow; waiting--)
        {
            answers.Dequeue().Deliver();
        }
    }

    public void Close()
    {
        isClosed = true;
        while (answers.TryDequeue(out var next))
        {
            next.Deliver();
        }

        SaveSteps();
    }

    private void Later(Action deliver)
    {
        if (isClosed)
        {
            deliver();
        }
        else
        {
            answers.Enqueue((Time.RealNow + settings.Delay, deliver));
        }
    }

    /// <summary>The name becomes a file name, so it may hold nothing that leads out of the folder.</summary>
    private ServiceStatus AvailabilityOf(string name) =>
        name.Length > 0 && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_') ? Availability : ServiceStatus.InternalError;

    /// <summary>
    /// Reads the record, else its older copy. A damaged one is kept with the damaged saves, and the player hears of it:
    /// of the older copy that stood in, or, when none was whole, of the new id and code that the duel service will
    /// take for a new player's.
    /// </summary>
    private void LoadProfile()
    {
        bool wasDamaged = false;
        List<string> keptIn = [];
        foreach (string file in (string[])[ProfileFile, OlderProfileFile])
        {
            if (!DataFiles.Exists(file) && !DataFiles.IsFolder(file))
            {
                continue;
            }

            try
            {
                // Left there, it would turn away every write of the record, and each launch would go back to the older copy.
                if (DataFiles.IsFolder(file))
                {
                    throw new FormatException("a folder stands in its place");
                }

                profile = Read<Profile>(file, Profile.Shape);
                if (profile.Misfit() is { } problem)
                {
                    throw new FormatException(problem);
                }

                // A code once made goes into both files, and neither ever loses it again: a record without the code
                // that its older copy holds for the same player lost it, and a new one would be turned away at login.
                if (file == ProfileFile && profile.AccessCode.Length == 0 && OlderCopyHoldsCodeOf(profile.Id))
                {
                    throw new FormatException("it holds no access code, while its older copy holds one for the same player");
                }
            }
            catch (Exception failure) when (IsDamage(failure))
            {
                Log.Warning($"The game services' player record {Path.GetFileName(file)} is damaged: {failure.Message}");
                if (SetAside(file) is var place && !keptIn.Contains(place))
                {
                    keptIn.Add(place);
                }

                wasDamaged = true;
                continue;
            }

            if (file == ProfileFile)
            {
                IsFailingToWriteOlderCopy = Attempt(KeepOlderCopy) != ServiceStatus.Success;
            }
            else
            {
                Log.Warning("The game services' player record is taken from its older copy.");
                if (wasDamaged)
                {
                    Losses.Add(new SaveLoss(null, []) { OwnerKey = OwnerKey, OlderCopy = SaveTime.Format(File.GetLastWriteTime(DataFiles.PathOf(file))), KeptIn = keptIn });
                }

                // Unwritten, the player still plays with the copy, and the next launch finds it again.
                Attempt(() => SaveProfile());
            }

            Attempt(() => Array.ForEach([Folder, SavedGamesFolder], DataFiles.RemoveLeftovers));
            return;
        }

        if (wasDamaged)
        {
            Log.Warning("No copy of the game services' player record is whole, so a new player is made.");
            Losses.Add(new SaveLoss(null, [IdentityPiece]) { OwnerKey = OwnerKey, KeptIn = keptIn });
        }

        profile = new Profile { Id = RandomNumberGenerator.GetHexString(20, lowercase: true) };
        SaveProfile(isNewIdentity: true);
    }

    private static bool OlderCopyHoldsCodeOf(string id)
    {
        try
        {
            return DataFiles.Exists(OlderProfileFile) && Read<Profile>(OlderProfileFile, Profile.Shape) is { } older
                && older.Misfit() is null && older.Id == id && older.AccessCode.Length > 0;
        }
        catch (Exception failure) when (failure is IOException || IsDamage(failure))
        {
            return false;
        }
    }

    /// <summary>Keeps the record as it is at sign-in, once it is known to be whole.</summary>
    private static void KeepOlderCopy()
    {
        string text = DataFiles.ReadText(ProfileFile);
        if (!DataFiles.Exists(OlderProfileFile) || DataFiles.ReadText(OlderProfileFile) != text)
        {
            DataFiles.WriteText(OlderProfileFile, text);
        }
    }

    /// <summary>With the damaged saves; renamed in place when it cannot be copied there, or is a folder.</summary>
    /// <returns>The folder that holds it now, from the data folder.</returns>
    private static string SetAside(string file)
    {
        string name = $"{Path.GetFileNameWithoutExtension(file)}_{SaveTime.Now}{Path.GetExtension(file)}";
        if (!DataFiles.IsFolder(file) && BrumelLocalSave.KeepAside(DataFiles.PathOf(file), name))
        {
            return BrumelLocalSave.setAsideFolderID;
        }

        DataFiles.SetAside(file);
        return Folder;
    }

    private void SaveSteps()
    {
        if (hasUnsavedSteps)
        {
            Attempt(() => SaveProfile());
        }
    }

    /// <param name="isNewIdentity">The id or the code was just made, and goes into the older copy too: without them it would stand in for nothing.</param>
    private void SaveProfile(bool isNewIdentity = false)
    {
        // Until it is written, the next commit and the quit try again.
        hasUnsavedSteps = IsFailingToWrite = true;
        Write(ProfileFile, profile);
        hasUnsavedSteps = IsFailingToWrite = false;

        // Without the id or code just made, the older copy would stand in for nothing; one that fell behind catches up.
        if (isNewIdentity || IsFailingToWriteOlderCopy)
        {
            IsFailingToWriteOlderCopy = Attempt(() => Write(OlderProfileFile, profile)) != ServiceStatus.Success;
        }
    }

    private static string FileOf(string name) => $"{SavedGamesFolder}/{name}.dat";

    /// <summary>A file longer than the longest document the reader takes was not written here, and is not read into memory.</summary>
    /// <param name="shape">What the document must be before it is turned into the record; any document when none is given.</param>
    private static T Read<T>(string file, PieceShape? shape = null)
    {
        long length = new FileInfo(DataFiles.PathOf(file)).Length;
        if (length > SaveJson.LargestFile)
        {
            throw new FormatException($"{Path.GetFileName(file)} is {length} bytes long, more than the {SaveJson.LargestFile} that it may be.");
        }

        JObject document = SaveJson.Parse(new SimpleEncrypt().Decrypt(DataFiles.ReadText(file)));
        return shape?.Misfit(document) is { } problem ? throw new FormatException(problem) : document.ToObject<T>()!;
    }

    private static void Write(string file, object record) =>
        DataFiles.WriteText(file, new SimpleEncrypt().Encrypt(SaveJson.Print(JObject.FromObject(record))));

    private static bool IsDamage(Exception failure) => failure is FormatException or CryptographicException or JsonException;

    private static ServiceStatus Attempt(Action fileOperation)
    {
        try
        {
            fileOperation();
            return ServiceStatus.Success;
        }
        catch (Exception failure) when (failure is IOException || IsDamage(failure))
        {
            Log.Warning($"The game services cannot use their files: {failure.Message}");
            return ServiceStatus.InternalError;
        }
    }

    private sealed class Profile
    {
        /// <summary>
        /// The record as the game writes it: every key but the code, which the first releases did not have, each with a
        /// value of the type it was written with. The reader would take the number 4471 as the id "4471", a number among
        /// the achievements as an achievement of that name, and a list left out as none: the record would load as
        /// whole, without the identity or the achievements that its older copy holds.
        /// </summary>
        public static readonly PieceShape Shape = PieceShape.Record(
            (nameof(Id), PieceShape.Text.Needed()),
            (nameof(AccessCode), PieceShape.Text),
            (nameof(Unlocked), PieceShape.ListOf(PieceShape.Text).Needed()),
            (nameof(Steps), PieceShape.TableOf(PieceShape.Count).Needed()));

        public string Id { get; init; } = "";

        /// <summary>Kept only in this enciphered file; never logged, never part of a saved game.</summary>
        public string AccessCode { get; set; } = "";

        public HashSet<string> Unlocked { get; } = [];

        public Dictionary<string, int> Steps { get; } = [];

        /// <summary>
        /// What makes the record useless to the duel service, which would turn the player away at every login: an id
        /// that is no id, or a code that is no code. Null when it can be used.
        /// </summary>
        public string? Misfit() =>
            Id is null || !DuelCardCheck.IsServiceId(Id)
                ? $"its player id {PieceShape.Describe(Id)} is not 1 to {DuelCardCheck.LongestServiceId} letters, digits, dots, dashes or underscores"
                : AccessCode is null || AccessCode.Length > LongestAccessCode || !AccessCode.All(char.IsAsciiLetterOrDigit)
                    ? $"its access code is not up to {LongestAccessCode} letters and digits"
                    : null;
    }

    private sealed class SavedGame
    {
        public string Description { get; init; } = "";

        /// <summary>Null only when the file says so: a damaged record.</summary>
        public string? Text { get; init; } = "";
    }
}
