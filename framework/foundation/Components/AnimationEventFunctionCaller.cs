namespace TarnRuntime.Util;

/// <summary>Lets an animation event call a method by name on this object or below it.</summary>
public sealed class AnimationEventFunctionCaller : Component
{
    public void SendMessageToCallFunction(string functionName) =>
        SceneObject.Broadcast(functionName, requireReceiver: true);
}
