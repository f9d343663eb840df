/*
 * Reuses scene objects copied from templates, with its state keyed by the template's address.
 * CreatePoolAsync loads the template and prepares a stack of idle copies; FetchAsync pops one or
 * makes a new copy, and ReturnToPool resets an object and pushes it back. An instance carries the
 * address in its Path, by which a return finds the stack. After ClearPool, an instance that comes
 * back is destroyed, unless the pool has been made again.
 */
using TarnRuntime.Extensions;

namespace TarnRuntime.Application.Manager.Resource;

/// <summary>Idle instances of templates, by address. They wait under an inactive holder that outlives scene loads.</summary>
public static class ResourcePool
{
    private static readonly Vector3 s_outOfSight = new(-10000);
    private static readonly Slot<Dictionary<string, SceneObject>> s_parents = new(() => []);
    private static readonly Slot<Dictionary<string, Template>> s_objects = new(() => []);
    private static readonly Slot<Dictionary<string, Stack<SceneObject>>> s_pool = new(() => []);
    private static readonly Slot<HashSet<string>> s_creating = new(() => []);

    /// <summary>Loads the template once, however many ask at a time. Fails when there is none.</summary>
    public static async Task CreatePoolAsync<T>(string path, int initialPoolSize = 0)
        where T : PooledSceneObject
    {
        if (s_objects.Value.ContainsKey(path))
            return;
        // Another call is loading this path. The wait ends when that load does, even if it found
        // nothing, and this call then returns without an exception; FetchAsync therefore looks for
        // the template itself.
        if (!s_creating.Value.Add(path))
        {
            await Wait.Until(() => !s_creating.Value.Contains(path));
            return;
        }

        var template = await ResourceLoader.LoadAsync<Template>(path);
        s_creating.Value.Remove(path);
        (template?.Root).FGetComp<T>()?.Path = path;
        // The throw comes before the assignment, so a failed path is not recorded and a later call
        // tries the load again.
        s_objects.Value[path] = template ?? throw NoTemplate(path);

        // ClearPool leaves the holder in place, and a pool made again for the same path takes it
        // up.
        if (!s_parents.Value.TryGetValue(path, out var holder))
            s_parents.Value[path] = holder = CreateHolder(path);
        s_pool.Value.TryAdd(path, []);
        for (var i = 0; i < initialPoolSize; i++)
            s_pool.Value[path].Push(Instantiate<T>(template.Root, holder.Transform));
    }

    /// <summary>An idle or a new instance. It is neither moved nor activated: that is for the caller to do.</summary>
    public static async Task<T> FetchAsync<T>(string path)
        where T : PooledSceneObject
    {
        await CreatePoolAsync<T>(path);
        var template = s_objects.Value.GetValueOrDefault(path) ?? throw NoTemplate(path);
        // An empty stack, or a popped object that has since been destroyed, leads to a new copy. A
        // popped one still hangs under the holder, while a new one has no parent.
        s_pool.Value[path].TryPop(out var idle);
        return (idle.IfAlive() ?? Instantiate<T>(template.Root)).FGetComp<T>();
    }

    public static SceneObject Instantiate<T>(SceneObject template, Transform? parent = null)
        where T : PooledSceneObject
    {
        var copy = template.Copy(parent);
        // Without a Path, StackOf would find no stack and the copy would be destroyed on its
        // return.
        copy.FGetComp<T>().Path = template.FGetComp<T>().Path;
        return copy;
    }

    public static bool IsInResourcePool<T>(T? comp)
        where T : PooledSceneObject => comp.IsAlive() && StackOf(comp)?.Contains(comp.SceneObject) == true;

    /// <summary>Resets the object and puts it back; one whose pool does not exist is destroyed.</summary>
    public static void ReturnToPool<T>(T? comp)
        where T : PooledSceneObject
    {
        if (!comp.IsAlive())
            return;
        if (StackOf(comp) is not { } stack)
        {
            comp.SceneObject.Destroy();
            return;
        }

        comp.Reset();
        stack.Push(comp.SceneObject);
        if (!s_parents.Value.TryGetValue(comp.Path!, out var holder))
            return;
        // When the holder is gone the object goes too, and FetchAsync replaces the dead entry left
        // on the stack with a new copy.
        if (holder.IsAlive())
            comp.SceneObject.SetParent(holder);
        else
            comp.SceneObject.Destroy();
    }

    /// <summary>An object that is not a pooled one is destroyed.</summary>
    public static void ReturnToPool(SceneObject? instance)
    {
        if (instance.IfAlive()?.Get<PooledSceneObject>().IfAlive() is { } pooled)
            ReturnToPool(pooled);
        else
            ResourceLoader.Destroy(instance);
    }

    public static void ReturnAll(params IEnumerable<PooledSceneObject?>?[]? enumerables)
    {
        // Nulls are passed over at each level: the array, a sequence in it, and an item in a
        // sequence.
        foreach (var comp in (enumerables ?? []).SelectMany(sequence => sequence ?? []))
            ReturnToPool(comp);
    }

    /// <summary>Releases the template and destroys the idle instances.</summary>
    public static void ClearPool(string path)
    {
        if (s_objects.Value.Remove(path, out var template))
            ResourceLoader.Unload(template);
        if (s_pool.Value.Remove(path, out var stack))
            foreach (var idle in stack)
                ResourceLoader.Destroy(idle);
    }

    public static void ClearAllPools()
    {
        // Walks a copy of the keys, because ClearPool removes them from the dictionary itself. A
        // path still loading is not among them.
        foreach (var path in s_objects.Value.Keys.ToArray())
            ClearPool(path);
    }

    /// <summary>
    /// Null for a blank Path as well as for a pool that does not exist, so callers treat both as
    /// not pooled.
    /// </summary>
    private static Stack<SceneObject>? StackOf(PooledSceneObject comp) =>
        string.IsNullOrWhiteSpace(comp.Path) ? null : s_pool.Value.GetValueOrDefault(comp.Path);

    private static SceneObject CreateHolder(string path)
    {
        var holder = new SceneObject(path);
        holder.SetActive(false);
        holder.Transform.Position = s_outOfSight;
        holder.KeepAcrossScenes();
        return holder;
    }

    private static InvalidOperationException NoTemplate(string path) =>
        new($"There is no template at '{path}' to pool.");
}
