/*
 * Keeps idle effects as a queue: Add appends and PopFirst takes from the front. UseCount only ever
 * grows, whether effects are popped or cleared, so CompareTo ranks lists by how much they have
 * been used and not by how many effects they hold.
 */
namespace ProjectRuntime.Battle;

/// <summary>The idle effects of one name.</summary>
public sealed class ManagedEffectList(string prefabName) : IComparable<ManagedEffectList>
{
    public string PrefabName { get; } = prefabName;

    /// <summary>How often an effect has been filed here.</summary>
    public int UseCount { get; private set; }

    /// <summary>Oldest first.</summary>
    public List<ManagedEffect> ManagedEffects { get; } = [];

    public bool IsEmpty => ManagedEffects.Count == 0;

    public void Add(ManagedEffect effect)
    {
        ManagedEffects.Add(effect);
        UseCount++;
    }

    /// <summary>
    /// The list must not be empty, or the index throws, so check IsEmpty first.
    /// </summary>
    public ManagedEffect PopFirst()
    {
        var oldest = ManagedEffects[0];
        ManagedEffects.RemoveAt(0);
        return oldest;
    }

    public void ClearEffects()
    {
        // An effect may have been destroyed while it lay here, and IfAlive passes over it.
        foreach (var effect in ManagedEffects)
            effect.IfAlive()?.SceneObject.Destroy();
        ManagedEffects.Clear();
    }

    public int CompareTo(ManagedEffectList? other) => other is null ? 1 : UseCount.CompareTo(other.UseCount);
}
