/*
 * Keeps the heading set at launch; ageing comes last, since it may release the shot to its pool.
 */
namespace ProjectRuntime.Battle;

/// <summary>Flies straight.</summary>
public sealed class ProjectileBasic : Projectile
{
    public override void UpdateMovement(float deltaTime)
    {
        Accelerate();
        Transform.Position += Sweep(StartingVector.Normalized() * (CurrentSpeed * deltaTime));
        base.UpdateMovement(deltaTime);
    }
}
