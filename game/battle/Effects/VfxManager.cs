using TarnRuntime.Application.Manager.Resource;
using TarnRuntime.Extensions;

namespace ProjectRuntime.Battle;

/// <summary>Hands out the battle's visual effects and keeps a bounded number of idle ones, by name, for reuse.</summary>
public sealed class VfxManager
{
    /// <summary>With so many effects under the pool's root, each return evicts one of the least used name.</summary>
    public const float MaxPoolCapacity = 50;

    /// <summary>With more idle effects of its name than this, one that returns is destroyed.</summary>
    public const int MaxSimilarFX = 10;

    private static readonly Slot<VfxManager> s_lazy = new(() => new VfxManager());

    private readonly Transform _poolParent = new SceneObject("VFXPOOL").Transform;
    private readonly Dictionary<string, ManagedEffectList> _pool = [];
    private readonly HashSet<Action> _stopListeners = [];
    private bool _poolEnabled;

    private VfxManager() => _poolParent.SceneObject.KeepAcrossScenes();

    /// <summary>Every effect listens, and a plain event would copy the list of them all as each one comes and goes.</summary>
    public event Action OnPoolingStopEvent
    {
        add => _stopListeners.Add(value);
        remove => _stopListeners.Remove(value);
    }

    public static VfxManager Instance => s_lazy.Value;

    public void StartPooling() => _poolEnabled = true;

    /// <summary>Destroys the idle effects, and those that are playing as soon as they have stopped.</summary>
    public void StopPooling()
    {
        _poolEnabled = false;
        foreach (var listener in _stopListeners.ToArray())
            listener();
        ClearPool();
    }

    public void ClearPool()
    {
        foreach (var idle in _pool.Values)
            idle.ClearEffects();
        _pool.Clear();
    }

    /// <summary>An effect that comes from the pool comes at once, as it is and without a parent.</summary>
    public async Task<ManagedEffect?> SpawnFxAsync(
        string path,
        bool autoDisable,
        bool useAsStatusEffect,
        Transform? parent
    ) => GetEffectFromPool(path, autoDisable) ?? await InstantiateFxAsync(path, autoDisable, useAsStatusEffect, parent);

    public async Task<ManagedEffect?> SpawnFxAsync(string path, Vector3 position)
    {
        var effect = await SpawnFxAsync(path, autoDisable: true, useAsStatusEffect: false, parent: null);
        effect?.Transform.Position = position;
        return effect;
    }

    /// <summary>Pooled under the template's name, so no two effect templates may share one.</summary>
    public ManagedEffect SpawnFxFromPrefab(
        Template template,
        Vector3 position,
        bool autoDisable = true,
        bool useAsStatusEffect = false,
        Transform? parent = null
    )
    {
        var effect =
            GetEffectFromPool(template.Name, autoDisable)
            ?? Adopt(template.Instantiate(), template.Name, autoDisable, useAsStatusEffect);
        effect.Transform.SetParent(parent);
        effect.Transform.Position = position;
        return effect;
    }

    /// <summary>The oldest idle effect of that name, playing again; none when there is none or pooling is off.</summary>
    public ManagedEffect? GetEffectFromPool(string prefabName, bool autoDisable)
    {
        if (!_poolEnabled || !_pool.TryGetValue(prefabName, out var idle) || idle.IsEmpty)
            return null;

        var effect = idle.PopFirst();
        effect.AutoDisable = autoDisable;
        effect.Restart();
        return effect;
    }

    /// <summary>Always a new effect; none, and an error, when the address loads nothing.</summary>
    public async Task<ManagedEffect?> InstantiateFxAsync(
        string path,
        bool autoDisable,
        bool useAsStatusEffect,
        Transform? parent
    )
    {
        if (await ResourceLoader.InstantiateAsync(path) is not { } instance)
        {
            D.LogError($"Failed to load {path}");
            return null;
        }

        var effect = Adopt(instance, path, autoDisable, useAsStatusEffect);
        effect.Transform.SetParent(parent);
        return effect;
    }

    public bool IsInPool(ManagedEffect effect) => effect.Transform.Parent == _poolParent;

    public void ReturnObjectToPool(ManagedEffect effect)
    {
        if (!_poolEnabled)
        {
            effect.SceneObject.Destroy();
            return;
        }

        effect.Transform.SetParent(_poolParent);
        if (!_pool.TryGetValue(effect.ObjectName, out var idle))
            _pool[effect.ObjectName] = idle = new ManagedEffectList(effect.ObjectName);
        if (idle.ManagedEffects.Count > MaxSimilarFX)
            effect.SceneObject.Destroy();
        else
            idle.Add(effect);

        if (_poolParent.ChildCount >= MaxPoolCapacity)
            LeastUsed()?.PopFirst().SceneObject.Destroy();
    }

    private ManagedEffect Adopt(SceneObject instance, string name, bool autoDisable, bool useAsStatusEffect)
    {
        instance.Name = name;
        var effect = useAsStatusEffect ? instance.FGetComp<ManagedStatusEffect>() : instance.FGetComp<ManagedEffect>();
        (effect.Manager, effect.AutoDisable) = (this, autoDisable);
        return effect;
    }

    private ManagedEffectList? LeastUsed()
    {
        ManagedEffectList? least = null;
        foreach (var idle in _pool.Values)
            if (!idle.IsEmpty && (least is null || idle.CompareTo(least) < 0))
                least = idle;
        return least;
    }
}
