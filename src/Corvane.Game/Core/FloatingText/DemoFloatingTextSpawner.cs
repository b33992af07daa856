/*
 * Polls the mouse each frame and sends one reused request, with new text and position, to the
 * spawner, which ignores it when the scene has none.
 */
using System.Globalization;

namespace Corvane.Game.Core;

/// <summary>Spawns floating texts under the mouse, for trying out their look.</summary>
public sealed class DemoFloatingTextSpawner : Component
{
    private readonly FloatingTextInfo info = new() { Lifetime = 2f, Size = 8 };

    protected override void FrameStep()
    {
        if (Devices.WasPressed(MouseButton.Left))
        {
            // The upper bound is exclusive, so this draws 0 to 100; 7 shows as "07".
            Show(Rng.Cosmetic.Int(0, 101).ToString("00", CultureInfo.InvariantCulture));
        }

        if (Devices.WasPressed(MouseButton.Right))
        {
            Show("Love da right click! <sprite=3>");
        }
    }

    private void Show(string text)
    {
        info.Text = text;
        info.Position = Helper.GetMouseWorldPosition();
        ZNFloatingTextSpawner.Show(info, hitAnimation: true);
    }
}
