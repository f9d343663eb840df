namespace TarnRuntime.Application.Manager.Scene;

/// <summary>The root of a scene that is shown while another one loads.</summary>
public abstract class BaseLoadingScene : BaseScene;
