namespace Corvane.Game.Combat;

/// <summary>The one writer of a unit's velocity and heading. Behaviours say where to go; this knows how fast, and whether at all.</summary>
public sealed class MovementController : Component
{
    /// <summary>A slowed or rooted unit is this much harder to push.</summary>
    public const float HeldMassFactor = 5f;

    private const float SecondsBeforeOnMove = 0.1f;

    /// <summary>World units a second, before attributes.</summary>
    [Authored] public float baseSpeed = 2f;

    /// <summary>The fastest turn, in degrees a second.</summary>
    [Authored] public float rotationSpeed = 270f;

    /// <summary>Whether the art faces the way the unit walks.</summary>
    [Authored] public bool lookAtMoveDirection = true;

    private readonly List<MovementOperator> movementOperators = [];
    private GraphicsContainer? graphics;
    private AttributeController? attributeController;
    private BodyKind bodyType;
    private bool isMoving;
    private bool isSlowed;
    private float movementBufferTimer;

    /// <summary>Raised by every move once the unit has been walking for a moment without a pause.</summary>
    public event Action? OnMove;

    public Body Body { get; private set; } = null!;

    /// <summary>The mass when not slowed. Call <see cref="UpdateSpeed"/> after changing it.</summary>
    public float OriginalMass { get; set; }

    public float currentSpeed { get; private set; }

    /// <summary>No slow takes the speed below this.</summary>
    public float minSpeed { get; set; } = 0.5f;

    /// <summary>One flag, not a count: any unlock releases every lock.</summary>
    public bool isMovementLocked { get; private set; }

    public bool CanMove() => !isMovementLocked;

    public float GetBaseSpeed() => baseSpeed;

    public float GetSpeed() => currentSpeed;

    /// <summary>The speed as a share of the base speed, so that a slowed unit's timed moves take longer; 1 while either is 0.</summary>
    public float SpeedShare() => baseSpeed > 0f && currentSpeed > 0f ? currentSpeed / baseSpeed : 1f;

    public bool IsSlowed() => isSlowed;

    public void SetMinMovement(float newValue) => minSpeed = newValue;

    public void RegisterOperator(MovementOperator mOperator)
    {
        if (!movementOperators.Contains(mOperator))
        {
            movementOperators.Add(mOperator);
        }
    }

    public void RemoveOperator(MovementOperator mOperator) => movementOperators.Remove(mOperator);

    /// <summary>Switches the whole object of every registered behaviour on or off.</summary>
    public void SetOperators(bool newState)
    {
        using var operators = ScratchList<MovementOperator>.CopyOf(movementOperators);
        foreach (var each in operators.Items)
        {
            each.OrNull()?.SceneObject.SetActive(newState);
        }
    }

    /// <param name="hardStop">Others cannot push the unit either.</param>
    public void LockMovement(bool hardStop = false)
    {
        graphics.OrNull()?.StopMovement();
        if (Body.Kind == BodyKind.Dynamic)
        {
            Body.Velocity = Vector2.Zero;
        }

        isMovementLocked = true;
        if (hardStop)
        {
            Body.Kind = BodyKind.Kinematic;
        }

        UpdateSpeed();
    }

    public void UnlockMovement()
    {
        graphics.OrNull()?.StartMovement();
        Body.Kind = bodyType;
        isMovementLocked = false;
        UpdateSpeed();
    }

    /// <param name="direction">Of any length; zero stops the unit.</param>
    /// <param name="moveBoost">Added to the speed.</param>
    public void Move(Vector2 direction, float moveBoost = 0f)
    {
        if (isMovementLocked)
        {
            return;
        }

        var way = direction.Normalised();
        Body.Velocity = way * (currentSpeed + moveBoost);
        if (way == Vector2.Zero)
        {
            return;
        }

        if (lookAtMoveDirection)
        {
            graphics.OrNull()?.LookAt(Transform.Position + direction);
        }

        isMoving = true;
        if (Time.Now > movementBufferTimer)
        {
            OnMove?.Invoke();
        }
    }

    /// <summary>Turns one frame's worth towards a direction.</summary>
    public void Rotate(Vector2 direction)
    {
        if (direction.Normalised() != Vector2.Zero)
        {
            TurnTowards(direction.Angle());
        }
    }

    /// <summary>Turns one frame's worth towards an angle. Exactly 0 means "no input": pass 360 to turn to the right.</summary>
    public void RotateAngle(float angle)
    {
        if (angle != 0f)
        {
            TurnTowards(angle);
        }
    }

    public void UpdateSpeed()
    {
        var bonus = Attribute(AttributeConstants.MovementSpeed);
        var slow = Attribute(AttributeConstants.MovementSlow);
        isSlowed = slow.Flat > 0f || slow.Mult > 0f;
        Body.Mass = isSlowed || isMovementLocked ? OriginalMass * HeldMassFactor : OriginalMass;
        currentSpeed = MathF.Max(minSpeed, (new AttributeValue(baseSpeed, 0f) + bonus - slow).Value);
    }

    protected override void Created()
    {
        Body = Require<Body>();
        (OriginalMass, bodyType) = (Body.Mass, Body.Kind);
        attributeController = this.GetComponentPlugged<AttributeController>();
        graphics = this.GetComponentPlugged<GraphicsContainer>();
        if (baseSpeed <= 0f)
        {
            minSpeed = 0f;
        }
    }

    protected override void Started()
    {
        attributeController.OrNull()?.OnAttributeChange += AttributeChanged;
        StartRoutine(BrumelExtensions.Wait1Frame(UpdateSpeed));
    }

    protected override void LateStep()
    {
        if (!isMoving)
        {
            movementBufferTimer = Time.Now + SecondsBeforeOnMove;
        }

        isMoving = false;
    }

    protected override void Destroyed() => attributeController.OrNull()?.OnAttributeChange -= AttributeChanged;

    private AttributeValue Attribute(string key) => attributeController.OrNull()?.GetAttribute(key) ?? default;

    private void AttributeChanged(string key)
    {
        if (key is AttributeConstants.MovementSpeed or AttributeConstants.MovementSlow)
        {
            UpdateSpeed();
        }
    }

    private void TurnTowards(float angle)
    {
        if (!isMovementLocked)
        {
            Transform.Flipped = false;
            Transform.Angle = Maths.Repeat(Maths.TurnTowards(Transform.Angle, angle, rotationSpeed * Time.Delta), 360f);
        }
    }
}
