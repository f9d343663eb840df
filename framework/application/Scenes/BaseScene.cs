namespace TarnRuntime.Application.Manager.Scene;

/// <summary>The root component of a scene, whose class name is the scene's address.</summary>
public abstract class BaseScene : Component, IFadeable
{
    private static readonly Slot<FadeManager?> s_fadeManager = new();

    /// <summary>Shared by all scene roots; without one they do not fade.</summary>
    public static FadeManager? FadeManager
    {
        get => s_fadeManager.Value;
        set => s_fadeManager.Value = value;
    }

    /// <summary>How far the scene's own start-up has come, from 0 to 1. A loading scene's load reads it after <c>Init</c>.</summary>
    public Func<float>? CustomSceneLoadProgress { get; set; }

    public Routine? FadeIn() => FadeManager?.FadeIn();

    public Routine? FadeOut() => FadeManager?.FadeOut();

    public virtual Task<List<KeelObject>?> PreloadAssets() => Task.FromResult<List<KeelObject>?>(null);

    protected virtual SceneObject? GetRootSceneObject() => World.FindByName("@root");
}
