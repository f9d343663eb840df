namespace ProjectRuntime.Battle;

/// <summary>Follows an arc to the water under its target, at an even pace over the ground.</summary>
public sealed class ProjectileLob : Projectile
{
    private const float ShareLeftAtLanding = 0.002f;

    private Vector3 _targetPositionNoY;
    private float _totalDistanceToTravel;
    private bool _hasBurst;

    /// <summary>The height over the share of the way that is left: 1 is the launch, 0 the landing.</summary>
    public required Curve VerticalPath { get; set; }

    public float HeightMultiplier { get; set; } = 1;

    public override void Shoot(ProjectileParam param)
    {
        base.Shoot(param);
        _targetPositionNoY = param.TargetLocation with { Y = 0 };
        _totalDistanceToTravel = Vector3.Distance(param.StartingLocation with { Y = 0 }, _targetPositionNoY);
        _hasBurst = false;
    }

    public override void UpdateMovement(float deltaTime)
    {
        // A slow frame has further physics steps before the shot is released at its end.
        if (_hasBurst)
            return;

        var position = Transform.Position;
        var ground = Maths.MoveTowards(position with { Y = 0 }, _targetPositionNoY, CurrentSpeed * deltaTime);

        // A lob straight down has no way to go, and lands at once.
        var shareLeft =
            _totalDistanceToTravel > 0 ? Vector3.Distance(ground, _targetPositionNoY) / _totalDistanceToTravel : 0;
        var move = Sweep(ground with { Y = VerticalPath.Evaluate(shareLeft) * HeightMultiplier } - position);
        if (move != Vector3.Zero)
            Transform.Forward = move;
        Transform.Position = position + move;
        base.UpdateMovement(deltaTime);

        if (shareLeft <= ShareLeftAtLanding && !ShotFinished)
            Burst(null);
    }

    public override void OnProjectileHit(ProjectileReceiver receiver) => Burst(receiver);

    private void Burst(ProjectileReceiver? receiver)
    {
        if (_hasBurst)
            return;

        _hasBurst = true;
        Strike(receiver);
    }
}
