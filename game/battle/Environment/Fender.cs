namespace ProjectRuntime.Battle;

/// <summary>
/// Keeps a charger's look out of the ship. The charger itself goes on to z 0, which the pointed bow reaches beyond, so
/// for that last stretch it is seen gnawing at the hull. There it may rear up out of the water to bite at the rail,
/// where the captain, who stands between the camera and the hull, does not hide it.
/// </summary>
public sealed class Fender : Component
{
    /// <summary>Units a second at which the look rears up and drops back.</summary>
    private const float LeapSpeed = 10;

    private EnemyEntity? _enemy;
    private float _rise;

    /// <summary>The least z, by the distance from the ship's middle.</summary>
    public required Curve Hull { get; set; }

    /// <summary>How high the look rises out of the water while the charger presses on against the hull.</summary>
    public float Rear { get; set; }

    /// <summary>Degrees by which it leans over the rail once it has risen to its full height.</summary>
    public float Lean { get; set; }

    protected override void OnWake() => _enemy = GetInParents<EnemyEntity>();

    protected override void OnLateFrame()
    {
        var unit = Transform.Parent!.Position;
        var hull = Hull.Evaluate(MathF.Abs(unit.X));
        var biting = unit.Z < hull && _enemy is { Despawning: false, Movement.IsMoving: true };
        _rise = Maths.MoveTowards(_rise, biting ? Rear : 0, LeapSpeed * Clock.FrameTime);
        Transform.Position = new Vector3(unit.X, unit.Y + _rise, MathF.Max(unit.Z, hull));
        if (Rear > 0)
            Transform.LocalEuler = new Vector3(Lean * _rise / Rear, 0, 0);
    }
}
