using ProjectRuntime.FeatureBased.Analytics;

namespace ProjectRuntime.FeatureBased.Scenes;

/// <summary>The root of one of the game's scenes. An override of <see cref="OnWake"/> calls this one first.</summary>
public abstract class BaseScene<T> : TarnRuntime.Application.Manager.Scene.BaseScene<T>
{
    protected override void OnWake() => AnalyticsManager.Instance.TrackScene(this);
}
