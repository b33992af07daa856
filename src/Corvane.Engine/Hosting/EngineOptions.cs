using System.Reflection;

namespace Corvane.Engine;

/// <summary>What a host tells the engine before the first frame.</summary>
public sealed record EngineOptions
{
    /// <summary>Where the components and records that content names are declared, besides the engine itself.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>The folder for saves, preferences and the log; null for the user's own.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Null to seed from the clock.</summary>
    public int? Seed { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Whether the log is copied to a file in the data folder, from before the first file there is read.</summary>
    public bool KeepsLogFile { get; init; }

    /// <summary>Whether the data folder is kept to this process while it runs, so that a second copy of the game cannot open it.</summary>
    public bool HoldsDataFolder { get; init; }

    /// <summary>
    /// Whether each write waits until the disk has it, so that it outlives a crash of the machine. Only a host whose
    /// data folder is thrown away when it ends may leave that to the system.
    /// </summary>
    public bool FlushesWrites { get; init; } = true;
}
