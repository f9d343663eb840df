/*
 * Picks one point to look at in each unpaused frame and turns towards it at a limited speed.
 * PointToFace tests the interests from the strongest down and returns the first that applies.
 * OnFrame makes a target rotation of it and keeps the last one when there is no point, so a turn
 * once begun is still completed.
 */
namespace ProjectRuntime.Battle;

/// <summary>Turns a unit towards what matters to it. Of its four interests, a later one beats an earlier.</summary>
public sealed class Rotation : Component
{
    private Movement? _movement;
    private Attack? _attack;
    private Quaternion _targetRotation;

    /// <summary>Degrees per second.</summary>
    public float RotationSpeed { get; set; } = 360;

    public bool RotateToFacePlayer { get; set; } = true;
    public bool RotateToFaceCursor { get; set; }
    public bool RotateToFaceMovement { get; set; } = true;
    public bool RotateToFaceFiringDirection { get; set; } = true;

    protected override void OnStart()
    {
        (_movement, _attack) = (Get<Movement>(), Get<Attack>());
        _targetRotation = Transform.Rotation;
    }

    protected override void OnFrame()
    {
        if (BattleManager.Instance is not { IsPaused: false } battle)
            return;

        // Without a point the difference is null, and a zero vector has no direction to look
        // along.
        if (PointToFace(battle) - Transform.Position is { } direction && direction != Vector3.Zero)
            _targetRotation = Rotations.LookAlong(direction);
        // At 360 degrees per second, a frame of 1/60 second turns it by 6 degrees at most.
        Transform.Rotation = Rotations.TurnTowards(
            Transform.Rotation,
            _targetRotation,
            RotationSpeed * Clock.FrameTime
        );
    }

    private Vector3? PointToFace(BattleManager battle)
    {
        // The target counts only once the cooldown has run out; until then a weaker interest may
        // take over.
        if (RotateToFaceFiringDirection && _attack is { IsAttacking: true, CurrentAttackCooldown: <= 0 })
            return _attack.TargetPosition;
        if (RotateToFaceMovement && _movement is { IsMoving: true })
            return _movement.Destination;
        if (RotateToFaceCursor && battle.HasAimPoint)
            return battle.RayHitPosition;
        return RotateToFacePlayer ? battle.Player?.Transform.Position : null;
    }
}
