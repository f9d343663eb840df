namespace TarnRuntime.Util;

/// <summary>Passes animation events on to code that subscribes.</summary>
public sealed class AnimationEventInvoker : Component
{
    public event Action<string>? EvtAnimation;

    public void InvokeEvent(string eventName) => EvtAnimation?.Invoke(eventName);
}
