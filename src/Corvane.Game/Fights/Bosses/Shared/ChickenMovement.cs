namespace Corvane.Game.Fights;

/// <summary>Struts right and left on the spot.</summary>
public sealed class ChickenMovement : MovementOperator
{
    private const float LegSeconds = 0.5f;

    private GraphicsContainer? graphicsContainer;
    private Routine? strut;

    public IEnumerator<Wait> MoveABit(Vector2 direction)
    {
        for (float walked = 0f; walked < LegSeconds; walked += Time.Delta)
        {
            movementController.Move(direction);
            graphicsContainer.OrNull()?.LookAt(Transform.Position + direction);
            yield return Wait.Frame;
        }
    }

    protected override void Created()
    {
        base.Created();
        graphicsContainer = this.GetComponentPlugged<GraphicsContainer>();
    }

    // A taunt switches this object off for a while, which ends the routine, so every enabling starts it again.
    protected override void Enabled() => strut = StartRoutine(Strut());

    protected override void Disabled() => StopRoutine(strut);

    private IEnumerator<Wait> Strut()
    {
        yield return Wait.Frame;
        for (var direction = Vector2.UnitX; ; direction = -direction)
        {
            yield return Wait.For(MoveABit(direction));
        }
    }
}
