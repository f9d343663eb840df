/*
 * Lets tests see and disturb the life of a component. The overridden callbacks pass their name to
 * Note, which records it in Calls and then runs the Hook, if there is one.
 */
using Keel.Collision;

namespace Keel.Tests.Scenes;

/// <summary>Writes down its callbacks, and does in them what a test asks.</summary>
internal sealed class Probe : Component
{
    /// <summary>
    /// Not carried over, so a copied probe does not begin with the original's calls.
    /// </summary>
    [Transient]
    public List<string> Calls { get; set; } = [];

    public Action<Probe, string>? Hook { get; set; }

    protected override void OnWake() => Note("wake");

    protected override void OnEnabled() => Note("enabled");

    protected override void OnStart() => Note("start");

    protected override void OnPhysicsStep() => Note("physics");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnTriggerContact(Collider other) => Note($"contact {other.Name}");

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");

    protected override void OnQuit() => Note("quit");

    private void Note(string call)
    {
        // Recorded before the hook runs: a hook that destroys the probe sets off "destroyed"
        // inside this call, and that must come after "wake".
        Calls.Add(call);
        Hook?.Invoke(this, call);
    }
}
