namespace Corvane.Game.Core;

/// <summary>Clips by the occasion on which one of them is played.</summary>
public sealed class SoundTable<TType>
    where TType : struct, Enum
{
    private readonly Dictionary<TType, List<SoundClip>> clips = [];

    /// <summary>Replaces the table. Of two entries for one occasion the later counts.</summary>
    public void Fill(IEnumerable<SoundTableEntry<TType>> entries)
    {
        Clear();
        foreach (var entry in entries)
        {
            clips[entry.Type] = entry.AudioClips;
        }
    }

    public void Clear() => clips.Clear();

    /// <summary>One of the occasion's clips at random, or null if it has none.</summary>
    public SoundClip? Pick(TType type) => clips.TryGetValue(type, out var choices) ? SoundManager.Pick(choices) : null;
}

/// <summary>A row of a <see cref="SoundTable{TType}"/>, as content writes it.</summary>
public abstract class SoundTableEntry<TType>
    where TType : struct, Enum
{
    [Authored] public TType Type;

    [Authored] public List<SoundClip> AudioClips = [];
}
