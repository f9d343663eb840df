namespace TarnRuntime.Application.Manager.Resource;

/// <summary>
/// The one door through which content is loaded. A load takes one reference, which is the caller's to give back with
/// <see cref="Unload"/>, unless the load is scene-scoped: then the next scene change gives it back.
/// </summary>
public static class ResourceLoader
{
    private static readonly Slot<List<Load>> s_loadedHandles = new(() => []);

    public static async Task InitializeAsync()
    {
        ResourceDownloader.Init();
        await AssetStore.InitializeAsync();
    }

    /// <summary>The asset, or null when it is missing or fails to load.</summary>
    public static Task<T?> LoadAsync<T>(string name, bool unloadDuringSceneChange = false)
        where T : Asset => Start<T>(name, unloadDuringSceneChange).Task;

    /// <summary>As <see cref="LoadAsync{T}"/>, holding up the frame until the asset is there.</summary>
    public static T? Load<T>(string name, bool unloadDuringSceneChange = false)
        where T : Asset => Start<T>(name, unloadDuringSceneChange).Block();

    /// <summary>
    /// An instance that keeps its template loaded for as long as it lives. Null when there is no such template, or
    /// when the parent has been destroyed meanwhile.
    /// </summary>
    public static async Task<SceneObject?> InstantiateAsync(string key, Transform? parent = null) =>
        await LoadForAsync(key, parent) is { } template ? Tie(template, template.Instantiate(parent)) : null;

    /// <summary>As <see cref="InstantiateAsync(string, Transform?)"/>, placed in the world.</summary>
    public static async Task<SceneObject?> InstantiateAsync(
        string key,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null
    ) =>
        await LoadForAsync(key, parent) is { } template
            ? Tie(template, template.Instantiate(position, rotation, parent))
            : null;

    public static void Unload(Asset o) => AssetStore.Current.Release(o);

    /// <summary>Releases the scene-scoped loads, in the order in which they started.</summary>
    public static void UnloadForSceneChange()
    {
        foreach (var handle in s_loadedHandles.Value)
            handle.Release();
        s_loadedHandles.Value.Clear();
    }

    public static void Destroy(SceneObject? go) => go.IfAlive()?.Destroy();

    /// <summary>The bytes of one of the application's read-only files; none when it cannot be fetched.</summary>
    public static async Task<byte[]> LoadFromStreamingAssetsAsync(string path)
    {
        using var request = new Fetch(path);
        if (await request.WaitAsync())
            return request.Bytes;
        D.Log("File not found");
        return [];
    }

    private static AssetLoad<T> Start<T>(string name, bool unloadDuringSceneChange)
        where T : Asset
    {
        var handle = AssetStore.Current.Load<T>(name);
        if (unloadDuringSceneChange)
            s_loadedHandles.Value.Add(handle);
        return handle;
    }

    private static async Task<Template?> LoadForAsync(string key, Transform? parent)
    {
        var template = await LoadAsync<Template>(key);
        if (template is null || parent is not { IsDestroyed: true })
            return template;

        // Its instance would be left at the root of whatever scene has come since.
        Unload(template);
        return null;
    }

    private static SceneObject Tie(Template template, SceneObject instance)
    {
        // An object may destroy itself as it wakes.
        if (instance.IsAlive())
            instance.Add<ResourceUnloader>().SetResource(template);
        else
            Unload(template);
        return instance;
    }
}
