using Pilot.Hosting;
using Pilot.Playing;

namespace Pilot.Measuring;

/// <summary>Counts all that a battle could leave behind.</summary>
public static class Census
{
    /// <summary>Seconds on the map after which its sounds and movements of arrival are over.</summary>
    private const float TimeToSettle = 10;

    /// <summary>Goes back to the map, lets it come to rest, and counts by kind.</summary>
    public static Dictionary<string, int> OnTheMap(Autopilot pilot, Rig rig)
    {
        pilot.Goal = new Goal(Leaves: true);
        pilot.PlayUntil(Sight.Map);
        var end = Clock.RealTime + TimeToSettle;
        pilot.PlayUntil(() => Clock.RealTime >= end);

        // What nobody holds any more is no leak: it would go with the next scene.
        AssetStore.Current.UnloadUnreferenced();
        return new()
        {
            ["objects"] = World.FindAll<Component>(includeInactive: true).Count,
            ["assets"] = AssetStore.Current.Catalogue.Assets.Count(asset => AssetStore.Current.IsLoaded(asset.Key)),
            ["asset_references"] = AssetStore.Current.OutstandingReferences,
            ["gpu_objects"] = rig.Window?.GpuObjectCount ?? 0,
            ["tweens"] = Tween.RunningCount,
            ["pending_tasks"] = Wait.PendingCount,
        };
    }
}
