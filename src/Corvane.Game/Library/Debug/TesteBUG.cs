using System.Globalization;

namespace Corvane.Game.Library;

/// <summary>Writes its number to the log when it starts: a quick sign that an object woke up.</summary>
public sealed class TesteBUG : Component
{
    [Authored] public float test = 2;

    protected override void Started() => Log.Info(test.ToString(CultureInfo.InvariantCulture));
}
