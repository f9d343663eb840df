namespace ProjectRuntime.Battle;

/// <summary>Moves a unit in a straight line to its destination.</summary>
public sealed class Movement : Component
{
    private const float ArrivalDistance = 0.001f;

    /// <summary>World units per second.</summary>
    public float MovementSpeed { get; set; } = 1;

    /// <summary>What slows leave of the speed.</summary>
    public float MovementSpeedModifier { get; set; } = 1;

    /// <summary>Seconds for which it has stood still.</summary>
    public float StationaryDuration { get; private set; }

    [Transient]
    public bool IsMoving { get; set; }

    public Vector3 Destination { get; private set; }

    public void MoveToPosition(Vector3 position) => (Destination, IsMoving) = (position, true);

    public void StopMoving() => IsMoving = false;

    protected override void OnFrame()
    {
        if (!IsMoving)
        {
            StationaryDuration += Clock.FrameTime;
            return;
        }

        var step = Clock.FrameTime * MovementSpeed * MathF.Max(MovementSpeedModifier, 0);
        var position = Transform.Position = Maths.MoveTowards(Transform.Position, Destination, step);
        IsMoving = Vector3.Distance(position, Destination) >= ArrivalDistance;
        StationaryDuration = 0;
    }
}
