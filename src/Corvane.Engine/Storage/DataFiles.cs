using System.Text;

namespace Corvane.Engine;

/// <summary>
/// The player's data folder. Paths are relative to it and cannot leave it. A write either replaces a file whole
/// or leaves it as it was. Every failure is an <see cref="IOException"/>.
/// </summary>
public static class DataFiles
{
    private const string UnfinishedSuffix = ".unfinished";
    private const string SetAsideSuffix = ".unreadable";

    private static string? folder;

    public static string Folder => folder ?? throw new InvalidOperationException("The data folder has not been opened.");

    /// <summary>Where this system keeps an application's data for the current user.</summary>
    public static string DefaultFolder(string application)
    {
        var root = OperatingSystem.IsWindows() ? Environment.SpecialFolder.ApplicationData : Environment.SpecialFolder.LocalApplicationData;
        return Path.Combine(Environment.GetFolderPath(root, Environment.SpecialFolderOption.DoNotVerify), application);
    }

    /// <summary>Makes a folder the data folder, creating it if need be. One that cannot be created is logged, and every write fails.</summary>
    public static void Open(string path)
    {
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

    public static string ReadText(string path) => Guard(() => File.ReadAllText(PathOf(path)));

    public static byte[] ReadBytes(string path) => Guard(() => File.ReadAllBytes(PathOf(path)));

    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes under a temporary name, flushes to the disk and renames. Missing folders are created.</summary>
    public static void WriteBytes(string path, byte[] bytes) => Guard(() =>
    {
        string target = PathOf(path);
        string unfinished = PathOf(path + UnfinishedSuffix);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        try
        {
            using (var stream = new FileStream(unfinished, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(unfinished, target, overwrite: true);
        }
        finally
        {
            File.Delete(unfinished);
        }
    });

    /// <summary>Deletes a file if it is there.</summary>
    public static void Delete(string path)
    {
        if (Exists(path))
        {
            Guard(() => File.Delete(PathOf(path)));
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

    /// <summary>Renames a file that cannot be understood, so that it is kept but not met again. Returns its new path.</summary>
    public static string SetAside(string path)
    {
        string aside = path + SetAsideSuffix;
        for (int number = 2; Exists(aside); number++)
        {
            aside = $"{path}{SetAsideSuffix}{number}";
        }

        Guard(() => File.Move(PathOf(path), PathOf(aside)));
        return aside;
    }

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
