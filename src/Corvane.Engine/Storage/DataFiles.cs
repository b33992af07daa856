using System.Runtime.InteropServices;
using System.Text;

namespace Corvane.Engine;

/// <summary>
/// The player's data folder. Paths are relative to it and cannot leave it, neither as text nor by way of a symbolic
/// link. A write either replaces a file whole or leaves it as it was. Every failure is an <see cref="IOException"/>.
/// </summary>
public static partial class DataFiles
{
    private const string UnfinishedSuffix = ".unfinished";
    private const string SetAsideSuffix = ".unreadable";

    /// <summary>Held open, and locked, while a game uses the folder.</summary>
    public const string InUseFile = "in-use.lock";

    /// <summary>Bytes that are not UTF-8 are damage, not text.</summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static string? folder;

    private static bool flushesWrites = true;

    // Kept through a reset of the engine's state, so that the next opening lets go of it.
    [Kept]
    private static FileStream? inUse;

    public static string Folder => folder ?? throw new InvalidOperationException("The data folder has not been opened.");

    /// <summary>Where this system keeps an application's data for the current user.</summary>
    public static string DefaultFolder(string application)
    {
        var root = OperatingSystem.IsWindows() ? Environment.SpecialFolder.ApplicationData : Environment.SpecialFolder.LocalApplicationData;
        return Path.Combine(Environment.GetFolderPath(root, Environment.SpecialFolderOption.DoNotVerify), application);
    }

    /// <summary>Makes a folder the data folder, creating it if need be. One that cannot be created is logged, and every write fails.</summary>
    /// <param name="flushes">Whether each write waits until the disk has it.</param>
    public static void Open(string path, bool flushes = true)
    {
        inUse?.Dispose();
        inUse = null;
        flushesWrites = flushes;
        folder = Guard(() => Path.TrimEndingDirectorySeparator(Path.GetFullPath(path)));
        try
        {
            Guard(() => Directory.CreateDirectory(Folder));
        }
        catch (IOException error)
        {
            Log.Error($"Could not create the data folder, so nothing will be saved: {error.Message}");
        }
    }

    /// <summary>
    /// Keeps the folder to this process until it ends, however it ends. A second copy of the game started on the same
    /// folder would otherwise write what it had loaded over what the first saved since, when it saves or quits. Refused
    /// with a <see cref="DataFolderInUseException"/> while another process holds it; a folder that cannot be written is
    /// only logged, as nothing can be saved there anyway.
    /// </summary>
    public static void Hold()
    {
        try
        {
            inUse = new FileStream(PathOf(InUseFile), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (error.GetType() == typeof(IOException) && Directory.Exists(Folder))
        {
            throw new DataFolderInUseException($"Another copy of the game is using the data folder {Folder}. Close it first: the two would write over each other's saves.", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not mark the data folder as in use: {error.Message}");
        }
    }

    public static string PathOf(string path)
    {
        string full = Guard(() => Path.GetFullPath(path, Folder));
        string inside = Path.GetRelativePath(Folder, full);
        if (Path.IsPathRooted(inside) || inside.Split(Path.DirectorySeparatorChar)[0] == "..")
        {
            throw new IOException($"'{path}' lies outside the data folder.");
        }

        return full;
    }

    public static bool Exists(string path) => File.Exists(PathOf(path));

    /// <summary>Whether a folder stands where a file belongs: it is no file, yet no file can be written in its place.</summary>
    public static bool IsFolder(string path) => Directory.Exists(PathOf(path));

    public static string ReadText(string path) => Guard(() => File.ReadAllText(PathOf(path)));

    public static byte[] ReadBytes(string path) => Guard(() => File.ReadAllBytes(PathOf(path)));

    /// <summary>
    /// The text of a file the game wrote, read strictly: read leniently, a byte that is no UTF-8, as in a quest's id or
    /// an option's value, loaded as the mark of an unknown character, and the next write put the mark in for good.
    /// A byte order mark in front is no damage, and is left out.
    /// </summary>
    /// <exception cref="FormatException">The bytes are not UTF-8.</exception>
    public static string TextOf(byte[] bytes)
    {
        int start = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        try
        {
            return StrictUtf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException failure)
        {
            throw new FormatException("It holds bytes that are not UTF-8: it is damaged.", failure);
        }
    }

    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Writes under a temporary name, flushes to the disk, renames and flushes the folder; the flushes only if the folder
    /// was opened so. Missing folders are created.
    /// A symbolic link on the way, or in the file's place, is refused: it could send the data anywhere.
    /// </summary>
    public static void WriteBytes(string path, byte[] bytes) => Guard(() =>
    {
        string target = PathOf(path);
        string unfinished = PathOf(path + UnfinishedSuffix);
        string folderOfFile = Path.GetDirectoryName(target)!;
        RefuseLinksUpTo(folderOfFile);
        Directory.CreateDirectory(folderOfFile);
        if (IsLink(target))
        {
            throw new IOException($"'{path}' is a symbolic link, and is not written through.");
        }

        try
        {
            // Whatever lies under the temporary name is a leftover, or was planted: it goes, unfollowed.
            File.Delete(unfinished);
            using (var stream = new FileStream(unfinished, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: flushesWrites);
            }

            File.Move(unfinished, target, overwrite: true);
            if (flushesWrites)
            {
                FlushFolder(folderOfFile);
            }
        }
        finally
        {
            File.Delete(unfinished);
        }
    });

    /// <summary>Deletes the temporary files that writes cut short left in a folder, links among them unfollowed.</summary>
    public static void RemoveLeftovers(string path) => Guard(() =>
    {
        string full = PathOf(path);
        if (Directory.Exists(full) && !IsLink(full))
        {
            foreach (string file in Directory.EnumerateFiles(full, "*" + UnfinishedSuffix))
            {
                File.Delete(file);
            }
        }
    });

    /// <summary>Deletes a file if it is there; through a symbolic link on the way, nothing is deleted.</summary>
    public static void Delete(string path)
    {
        if (Exists(path))
        {
            Guard(() =>
            {
                string full = PathOf(path);
                RefuseLinksUpTo(Path.GetDirectoryName(full)!);
                File.Delete(full);
            });
        }
    }

    /// <summary>The paths of a folder's files that match a pattern such as "*.json", in order of name. A missing folder has none.</summary>
    public static string[] List(string path, string pattern = "*") => Guard<string[]>(() =>
    {
        string full = PathOf(path);
        if (!Directory.Exists(full))
        {
            return [];
        }

        return
        [
            .. Directory.EnumerateFiles(full, pattern)
                .Where(file => !file.EndsWith(UnfinishedSuffix, StringComparison.Ordinal))
                .Select(file => Path.GetRelativePath(Folder, file).Replace(Path.DirectorySeparatorChar, '/'))
                .Order(StringComparer.Ordinal),
        ];
    });

    /// <summary>
    /// Renames a file so that it is kept but not met again: by default one that cannot be understood, or else under the
    /// ending given, which says what is wrong with it. A folder in the place of a file is renamed whole in the same
    /// way. Returns its new path.
    /// </summary>
    public static string SetAside(string path, string suffix = SetAsideSuffix)
    {
        string aside = FreeAsideName(path, suffix);
        Guard(() =>
        {
            if (IsFolder(path))
            {
                Directory.Move(PathOf(path), PathOf(aside));
            }
            else
            {
                File.Move(PathOf(path), PathOf(aside));
            }
        });
        return aside;
    }

    /// <summary>
    /// Keeps aside what a file held when it was read, under the name <see cref="SetAside"/> would give it, for a file
    /// that is written again since. Returns the new path.
    /// </summary>
    public static string KeepAside(string path, byte[] bytes, string suffix = SetAsideSuffix)
    {
        string aside = FreeAsideName(path, suffix);
        WriteBytes(aside, bytes);
        return aside;
    }

    private static string FreeAsideName(string path, string suffix)
    {
        string aside = path + suffix;
        for (int number = 2; Exists(aside) || IsFolder(aside); number++)
        {
            aside = $"{path}{suffix}{number}";
        }

        return aside;
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>Refuses a link anywhere between the data folder and this folder. The data folder itself may be one.</summary>
    private static void RefuseLinksUpTo(string full)
    {
        for (string? place = full; place is not null && place.Length > Folder.Length; place = Path.GetDirectoryName(place))
        {
            if (IsLink(place))
            {
                throw new IOException($"'{Path.GetRelativePath(Folder, place)}' is a symbolic link, and nothing is written through it.");
            }
        }
    }

    /// <summary>Makes the rename itself last through a power cut, where the system allows a folder to be flushed.</summary>
    private static void FlushFolder(string full)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        int handle = OpenFolder(full, 0);
        if (handle >= 0)
        {
            _ = FlushHandle(handle);
            _ = CloseHandle(handle);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenFolder(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int FlushHandle(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int CloseHandle(int handle);

    private static void Guard(Action action) => Guard(() =>
    {
        action();
        return true;
    });

    private static T Guard<T>(Func<T> action)
    {
        try
        {
            return action();
        }
        catch (Exception error) when (error is UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new IOException(error.Message, error);
        }
    }
}
