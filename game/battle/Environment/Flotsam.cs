using Keel.Animation;

namespace ProjectRuntime.Battle;

/// <summary>Starts a prop's animator as the prop breaks, for it stays as long as its splinters fly.</summary>
public sealed class Flotsam : Component
{
    /// <summary>Switched off until then.</summary>
    public required Animator Breaking { get; set; }

    protected override void OnWake() => Require<Damageable>().OnDeathEvent += () => Breaking.Enabled = true;
}
