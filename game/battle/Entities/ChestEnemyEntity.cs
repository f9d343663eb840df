using Keel.Animation;

namespace ProjectRuntime.Battle;

/// <summary>A chest: it only floats there, and when shot open it gives its gift and sinks. It charges no skill.</summary>
public sealed class ChestEnemyEntity : EnemyEntity
{
    /// <summary>A child that is shown as it bursts open.</summary>
    public SceneObject? OnDeathVfx { get; set; }

    /// <summary>Switched off until then.</summary>
    public required Animator Animator { get; set; }

    /// <summary>The state at whose end the chest is gone.</summary>
    public string AnimatorStateToWaitToEnd { get; set; } = "sink";

    protected override void OnWake() => JoinBattle();

    protected override void OnFrame()
    {
        if (!Damageable.Destroyed || !Animator.Enabled)
            return;

        if (Animator.CurrentState() is { NormalizedTime: >= 1 } state && state.Name == AnimatorStateToWaitToEnd)
            SceneObject.Destroy();
    }

    protected override void OnDeath()
    {
        Attack.IsAttacking = false;
        RunDeathActions();
        BattleManager.Current.RemoveEnemy(this);
        Animator.Enabled = true;
        OnDeathVfx?.SetActive(true);
    }
}
