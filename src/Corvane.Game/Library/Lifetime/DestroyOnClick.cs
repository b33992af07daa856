namespace Corvane.Game.Library;

/// <summary>Removes its object when the mouse is pressed on its collider.</summary>
public sealed class DestroyOnClick : Component
{
    protected override void FrameStep()
    {
        if (Devices.WasPressed(MouseButton.Left)
            && Helper.GetAllObjectsInCircleRadius(Helper.GetMouseWorldPosition(), 0f, out List<DestroyOnClick> underPointer)
            && underPointer.Contains(this))
        {
            SceneObject.Destroy();
        }
    }
}
