using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane.Engine;

/// <summary>The base of a game's settings record. Its properties are the keys of the settings file, and their initial values the defaults.</summary>
public abstract record Settings
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>Reads the named file, which must exist. With no name it reads the one beside the executable, or gives the defaults.</summary>
    /// <exception cref="SettingsException">The file cannot be read or holds a mistake.</exception>
    public static T Load<T>(string? path = null)
        where T : Settings, new()
    {
        string file = path ?? Path.Combine(AppContext.BaseDirectory, FileName);
        if (path is null && !File.Exists(file))
        {
            return new T();
        }

        T settings;
        try
        {
            settings = JsonSerializer.Deserialize<T>(File.ReadAllText(file), Format) ?? new T();
        }
        catch (JsonException error)
        {
            throw new SettingsException($"{file}:{error.LineNumber + 1}: {Explain<T>(error)}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new SettingsException($"{file}: the settings cannot be read. {error.Message}");
        }

        return settings.FindProblem() is { } problem ? throw new SettingsException($"{file}: {problem}") : settings;
    }

    /// <summary>Says what is wrong with values that have the right types, or gives null.</summary>
    protected virtual string? FindProblem() => null;

    private static string Explain<T>(JsonException error)
    {
        // The reader's complaints about syntax arrive wrapped; those about keys and values do not.
        if (error.InnerException is JsonException || error.Path is not ['$', '.', .. var path])
        {
            return "this is not a valid JSON object.";
        }

        var keys = Format.GetTypeInfo(typeof(T)).Properties.Where(key => key.Set is not null).ToList();
        var known = keys.Find(key => key.Name == path.Split('.', '[')[0]);
        if (known is null)
        {
            return $"'{path}' is not a setting. The settings are {string.Join(", ", keys.Select(key => key.Name))}.";
        }

        string choices = known.PropertyType.IsEnum ? $" Choose from {string.Join(", ", Enum.GetNames(known.PropertyType))}." : "";
        return $"'{path}' cannot take this value.{choices}";
    }
}
