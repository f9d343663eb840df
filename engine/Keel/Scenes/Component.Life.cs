/*
 * Keeps a component's callbacks in step with its state. CatchUp compares what the component should
 * be doing with IsRunning and makes the wake, enabled or disabled call that is owed. A component's
 * first start waits in the Lifecycle queue, and Start then puts it on the per-frame lists.
 * Destruction goes through BeginDying, FinishDying and MarkDestroyed in that order, so the last
 * callbacks still find IsDestroyed false.
 */
namespace Keel;

public abstract partial class Component
{
    private bool _awake;
    private bool _started;
    private bool _dying;
    private bool _buried;
    /// <summary>
    /// None until the component wakes and again once it is buried, so Call passes nothing on
    /// outside that span.
    /// </summary>
    private Callbacks _overridden;

    /// <summary>Its place in each of the three lists that are run every frame.</summary>
    internal (int PhysicsStep, int Frame, int LateFrame) ListPlaces = (-1, -1, -1);

    /// <summary>Removes this component alone, at the end of the frame.</summary>
    public void Destroy() => Engine.Current.Lifecycle.Doom(this);

    /// <summary>Removes this component alone, before returning.</summary>
    public void DestroyNow()
    {
        if (this is Transform)
            throw new InvalidOperationException("A transform goes only with its object.");
        if (_dying)
            return;

        BeginDying();
        FinishDying();
        SceneObject.Remove(this);
        MarkDestroyed();
    }

    /// <summary>
    /// Makes the callbacks that the present state is owed. Each may change that state again, so it is read afresh.
    /// </summary>
    internal void CatchUp()
    {
        if (!_awake && !_dying && SceneObject.ActiveInHierarchy)
        {
            _awake = true;
            _overridden = CallbackTable.OverriddenBy(GetType());
            Call(Callbacks.Wake);
        }

        // If OnWake sets Enabled to false, the setter's nested CatchUp finds nothing to change,
        // and this line then reads the new value, so neither OnEnabled nor OnDisabled is called.
        var shouldRun = _awake && _enabled && !_dying && SceneObject.ActiveInHierarchy;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if ((_overridden & Callbacks.Scheduled) != 0)
            Schedule(Engine.Current.Lifecycle);
        Call(shouldRun ? Callbacks.Enabled : Callbacks.Disabled);
    }

    /// <summary>
    /// A component switched off and on before its start is queued twice, and one may have stopped
    /// while it waited. This check drops both cases; a stopped one is queued again when it next
    /// runs.
    /// </summary>
    internal void Start(Lifecycle lifecycle)
    {
        if (_started || !IsRunning)
            return;

        _started = true;
        Schedule(lifecycle);
        Call(Callbacks.Start);
    }

    internal void BeginDying()
    {
        _dying = true;
        StopRoutines();
        CatchUp();
    }

    internal void FinishDying()
    {
        // Its last callback may destroy its object, which would tell it again.
        if (_buried)
            return;

        _buried = true;
        Call(Callbacks.Destroyed);
        _overridden = Callbacks.None;
        try
        {
            // Called directly, because Call would skip a component that never woke.
            OnDiscarded();
        }
        catch (Exception error)
        {
            ConsoleLog.Exception(error, this);
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        // Ends routines that the last callbacks started after BeginDying had stopped the earlier
        // ones.
        StopRoutines();
    }

    internal void Quit() => Call(Callbacks.Quit);

    internal void Call(Callbacks callback, Collision.Collider? other = null)
    {
        if ((_overridden & callback) == 0)
            return;

        try
        {
            // csharpier-ignore
            switch (callback)
            {
                case Callbacks.Wake: OnWake(); break;
                case Callbacks.Enabled: OnEnabled(); break;
                case Callbacks.Start: OnStart(); break;
                case Callbacks.PhysicsStep: OnPhysicsStep(); break;
                case Callbacks.Frame: OnFrame(); break;
                case Callbacks.LateFrame: OnLateFrame(); break;
                case Callbacks.TriggerContact: OnTriggerContact(other!); break;
                case Callbacks.Disabled: OnDisabled(); break;
                case Callbacks.Destroyed: OnDestroyed(); break;
                case Callbacks.Quit: OnQuit(); break;
            }
        }
        catch (Exception error)
        {
            ConsoleLog.Exception(error, this);
        }
    }

    private void Schedule(Lifecycle lifecycle)
    {
        if (_started)
            lifecycle.SetListed(this, IsRunning ? _overridden : Callbacks.None);
        else if (IsRunning)
            lifecycle.AwaitStart(this);
    }
}
