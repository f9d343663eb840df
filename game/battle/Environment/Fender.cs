using Keel.Collision;

namespace ProjectRuntime.Battle;

/// <summary>
/// Keeps a charger's look out of the ship. The charger itself goes on to z 0, which the pointed bow reaches beyond, so
/// for that last stretch it is seen gnawing at the hull. There it may rear up out of the water to bite at the rail,
/// where the captain, who stands between the camera and the hull, does not hide it. The unit's hit sphere goes with
/// the look, and grows to take in the head while it rears, so that taps and shots find the charger where it is drawn.
/// </summary>
public sealed class Fender : Component
{
    /// <summary>Units a second at which the look rears up and drops back.</summary>
    private const float LeapSpeed = 10;

    /// <summary>How far around the joint of its head a charger's head is drawn.</summary>
    private const float HeadRadius = 0.6f;

    private EnemyEntity? _enemy;
    private SphereCollider? _volume;
    private (Vector3 Center, float Radius) _volumeAtRest;
    private Vector3 _volumeInLook;
    private float _rise;

    /// <summary>The least z, by the distance from the ship's middle.</summary>
    public required Curve Hull { get; set; }

    /// <summary>How high the look rises out of the water while the charger presses on against the hull.</summary>
    public float Rear { get; set; }

    /// <summary>Degrees by which it leans over the rail once it has risen to its full height.</summary>
    public float Lean { get; set; }

    protected override void OnWake()
    {
        _enemy = GetInParents<EnemyEntity>();
        var unit = Transform.Parent!;
        if (unit.Get<SphereCollider>() is not { } volume)
            return;

        // Where the middle of the sphere sits on the look while the look is at rest.
        (_volume, _volumeAtRest) = (volume, (volume.Center, volume.Radius));
        _volumeInLook = Transform.PointToLocal(unit.PointToWorld(volume.Center));
    }

    protected override void OnLateFrame()
    {
        var unit = Transform.Parent!;
        var at = unit.Position;
        var hull = Hull.Evaluate(MathF.Abs(at.X));
        var biting = at.Z < hull && _enemy is { Despawning: false, Movement.IsMoving: true };
        _rise = Maths.MoveTowards(_rise, biting ? Rear : 0, LeapSpeed * Clock.FrameTime);
        Transform.Position = new Vector3(at.X, at.Y + _rise, MathF.Max(at.Z, hull));
        if (Rear > 0)
            Transform.LocalEuler = new Vector3(Lean * _rise / Rear, 0, 0);

        if (_volume is not null)
            Reshape(_volume, _rise == 0 && at.Z >= hull ? _volumeAtRest : Carried(unit));
    }

    /// <summary>
    /// The sphere, in the unit's space, as the look carries it, and while the look rears, grown just enough to take in the
    /// head, which the bite throws about.
    /// </summary>
    private (Vector3 Center, float Radius) Carried(Transform unit)
    {
        var body = unit.PointToLocal(Transform.PointToWorld(_volumeInLook));
        var radius = _volumeAtRest.Radius;
        if (_rise == 0 || _enemy?.HeadJoint is not { } head)
            return (body, radius);

        var toHead = unit.PointToLocal(head.Transform.Position) - body;
        var apart = toHead.Length();
        var holdingBoth = (apart + HeadRadius + radius) / 2;
        return holdingBoth <= radius || apart == 0
            ? (body, radius)
            : (body + toHead / apart * (holdingBoth - radius), holdingBoth);
    }

    private static void Reshape(SphereCollider volume, (Vector3 Center, float Radius) shape)
    {
        if (volume.Center != shape.Center)
            volume.Center = shape.Center;
        if (volume.Radius != shape.Radius)
            volume.Radius = shape.Radius;
    }
}
