namespace TarnRuntime.Application.Manager.Scene;

/// <summary>A scene root that is handed an argument by the load that opens it.</summary>
public abstract class BaseScene<T> : BaseScene
{
    /// <summary>Called once, after the scene's objects have woken.</summary>
    public virtual void Init(T args) { }
}
