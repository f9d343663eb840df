namespace ProjectRuntime.Battle;

/// <summary>Flies straight, and may leap once from what it hits to another target.</summary>
public sealed class ProjectileTesla : Projectile
{
    private Vector3 _lookAtVector;

    /// <summary>The share of the turn to its second target that it makes per physics step.</summary>
    public float RotationHomingSpeed { get; set; } = 1;

    public bool IsHomingMode { get; private set; }

    /// <summary>Leaps left.</summary>
    public int ChainCount { get; private set; } = 1;

    public override void Shoot(ProjectileParam param)
    {
        base.Shoot(param);
        IsHomingMode = false;
        ChainCount = 1;
        _lookAtVector = StartingVector.Normalized();
    }

    public override void UpdateMovement(float deltaTime)
    {
        Accelerate();
        if (IsHomingMode)
            _lookAtVector = Steer(_lookAtVector, RotationHomingSpeed);
        Transform.Position += _lookAtVector * (CurrentSpeed * deltaTime);
        base.UpdateMovement(deltaTime);
    }

    public override void OnProjectileHit(ProjectileReceiver receiver)
    {
        var next = ChainCount > 0 ? Param.OnCollisionChangeTarget?.Invoke(Transform.Position, receiver) : null;
        if (!next.IsAlive())
        {
            Strike(receiver);
            return;
        }

        PlayHitFx();
        Param.HomingTarget = next;
        _lookAtVector = DirectionToTarget();
        ChainCount--;
        IsHomingMode = true;
    }
}
