namespace ProjectRuntime.Battle;

/// <summary>Turns towards its target, and flies on straight once that is gone.</summary>
public sealed class ProjectileHoming : Projectile
{
    private Vector3 _lookAtVector;

    /// <summary>The share of the turn to its target that it makes per physics step.</summary>
    public float RotationHomingSpeed { get; set; } = 0.1f;

    public override void Shoot(ProjectileParam param)
    {
        base.Shoot(param);
        var target = param.HomingTarget.IfAlive();
        _lookAtVector = target is null ? StartingVector.Normalized() : DirectionToTarget();
        if (target?.SceneObject.Layer == BattleLayers.Player)
            BattleManager.Instance?.UiManager?.AddEnemyHomingProjectile(this);
    }

    public override void UpdateMovement(float deltaTime)
    {
        Accelerate();
        _lookAtVector = Steer(_lookAtVector, RotationHomingSpeed);
        Transform.Position += Sweep(_lookAtVector * (CurrentSpeed * deltaTime));
        base.UpdateMovement(deltaTime);
    }
}
