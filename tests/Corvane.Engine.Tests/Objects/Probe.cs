/*
 * Serves tests as a component whose callbacks leave a trace and whose fields cover the kinds of
 * value that content can set. The callbacks go through Note into the static Calls list, and two
 * switches make a probe destroy itself on creation or throw in its step.
 */
namespace Corvane.Engine.Tests;

/// <summary>Writes down its callbacks, and has a field of every kind that content can set.</summary>
internal sealed class Probe : Component
{
    [Authored] public int number;
    [Authored] public float[] numbers = [];
    [Authored] public string? word;
    [Authored] public Colour colour;
    [Authored] public Probe? other;
    [Authored] public List<Probe> others = [];
    [Authored] public List<Entry> entries = [];
    [Authored] public Deferred<Probe>? later;
    [Authored] public SceneObject? shot;
    [Authored] public Signal poked = new();
    [Authored] public bool destroysItself;
    [Authored] public bool throws;

    /// <summary>
    /// Shared by all probes, so it shows the order of calls across objects. It outlives a single
    /// test, and nothing in this class empties it.
    /// </summary>
    public static List<string> Calls { get; } = [];

    public int MadeOnThread { get; } = Environment.CurrentManagedThreadId;

    public void Add(int amount = 1) => number += amount;

    public void RestFrameStep() => Rest(PerFrame.FrameStep);

    public void WakeFrameStep() => Wake(PerFrame.FrameStep);

    protected override void Created()
    {
        // Noted before the destruction, so that Created stands ahead of whatever destroying adds.
        Note("Created");
        if (destroysItself)
        {
            SceneObject.Destroy();
        }
    }

    protected override void Enabled() => Note("Enabled");

    protected override void Started() => Note("Started");

    /// <summary>
    /// The throw happens while the argument is worked out, so a failing step leaves no entry.
    /// </summary>
    protected override void FrameStep() => Note(throws ? throw new InvalidOperationException("Oops") : "Step");

    protected override void Disabled() => Note("Disabled");

    protected override void Destroyed() => Note("Destroyed");

    private void Note(string call) => Calls.Add($"{SceneObject.Name}.{call}");

    internal sealed class Entry
    {
        public int Count { get; set; }

        public Probe? Target { get; set; }
    }
}
