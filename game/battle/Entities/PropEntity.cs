namespace ProjectRuntime.Battle;

/// <summary>Scenery that can be shot to pieces. It is no enemy and holds no section open.</summary>
public sealed class PropEntity : BaseEntity
{
    private const float HitFxDuration = 1;

    /// <summary>Shown as it breaks.</summary>
    public Template? HitFx { get; set; }

    public Damageable? Damageable { get; private set; }

    protected override void OnWake()
    {
        Damageable = Get<Damageable>();
        Damageable?.OnDeathEvent += OnDeath;
    }

    private void OnDeath() => PlayDeathAnimationAsync().Forget();

    private async Task PlayDeathAnimationAsync()
    {
        if (HitFx.IsAlive())
        {
            var effect = HitFx.Instantiate(Transform.Position, Quaternion.Identity, Transform.Parent);
            await Wait.Seconds(HitFxDuration);
            effect.IfAlive()?.Destroy();
        }
        SceneObject.IfAlive()?.Destroy();
    }
}
