/*
 * Holds the work that components leave for set points of a frame: starts, per-frame calls and
 * destruction. Both queues are drained until empty, so whatever a callback adds during a pass is
 * handled in that same pass.
 */
namespace Keel;

/// <summary>What one engine's frames owe to its components: starts, steps and deferred destruction.</summary>
internal sealed class Lifecycle
{
    private readonly Queue<Component> _unstarted = [];
    private readonly Queue<KeelObject> _doomed = [];
    private readonly Stack<List<Component>> _spareLists = [];

    public CallbackList PhysicsStep { get; } = new(Callbacks.PhysicsStep);
    public CallbackList Frame { get; } = new(Callbacks.Frame);
    public CallbackList LateFrame { get; } = new(Callbacks.LateFrame);

    public void AwaitStart(Component component) => _unstarted.Enqueue(component);

    public void Doom(KeelObject thing) => _doomed.Enqueue(thing);

    public void SetListed(Component component, Callbacks wanted)
    {
        PhysicsStep.SetListed(component, wanted);
        Frame.SetListed(component, wanted);
        LateFrame.SetListed(component, wanted);
    }

    public void StartNewComponents()
    {
        while (_unstarted.TryDequeue(out var component))
            component.Start(this);
    }

    public void DestroyDoomed()
    {
        while (_doomed.TryDequeue(out var thing))
        {
            // A doomed transform matches neither branch and is dropped, whereas its DestroyNow
            // would throw. Something doomed twice is harmless, as the second DestroyNow returns
            // early.
            if (thing is Component component and not Transform)
                component.DestroyNow();
            else
                (thing as SceneObject)?.DestroyNow();
        }
    }

    /// <summary>A list to walk while callbacks change the tree; they may borrow lists of their own.</summary>
    public BorrowedList Borrow() => new(_spareLists.TryPop(out var list) ? list : [], _spareLists);

    /// <summary>
    /// A list on loan is off the stack, so nested borrowers get different ones. Dispose it once
    /// only: a second push would hand the same list to two borrowers.
    /// </summary>
    public readonly struct BorrowedList(List<Component> items, Stack<List<Component>> home) : IDisposable
    {
        public List<Component> Items => items;

        public void Dispose()
        {
            items.Clear();
            home.Push(items);
        }
    }
}
