using Keel.Animation;
using TarnRuntime.AnimationSystems.AvatarController;
using TarnRuntime.AnimationSystems.SkillSystem.Data;
using TarnRuntime.Application.Manager.Resource;

namespace TarnRuntime.AnimationSystems;

/// <summary>
/// The scene's cache of animation assets. It loads each once, remembers also a load that gave nothing, and releases
/// them all when the scene ends; callers never do.
/// </summary>
public sealed partial class AnimationLoader : Component
{
    private static readonly Slot<AnimationLoader?> s_loader = new();

    private readonly Dictionary<int, UnitAnimationSettings?> _animSettings = [];
    private readonly Dictionary<string, AnimatorChart?> _animControllers = [];
    private readonly Dictionary<string, SkillDataAsset?> _sso = [];

    // By the clip's name, not its address.
    private readonly Dictionary<string, Clip?> _loadedClips = [];

    private bool _released;

    private static AnimationLoader? Live => s_loader.Value.IfAlive();

    /// <summary>Makes the scene's loader unless there is one.</summary>
    public static void Init() => Ensure();

    public static void SetInstance(AnimationLoader? loader) => s_loader.Value = loader;

    /// <summary>A name that is cached is never loaded again, whatever the path.</summary>
    public static Task<Clip?> LoadAnimationAsync(string? animationClipName, string animationClipPath) =>
        GetByNameAsync(Ensure()._loadedClips, animationClipName, animationClipPath, emptyEntryYields: true);

    public static Clip? GetPreloadedAnimation(string? animationClipName) =>
        Live?._loadedClips.GetValueOrDefault(animationClipName ?? "").IfAlive();

    public static Task<SkillDataAsset?> GetSsoAsync(string? skillObjectPath) =>
        GetByNameAsync(Ensure()._sso, skillObjectPath, skillObjectPath, emptyEntryYields: false);

    public static Task<AnimatorChart?> GetRuntimeAnimatorControllerAsync(string? path) =>
        GetByNameAsync(Ensure()._animControllers, path, path, emptyEntryYields: false);

    /// <summary>The load cannot be cancelled: other units may be waiting for the same settings.</summary>
    public static Task<UnitAnimationSettings?> GetUnitAnimationSettingsAsync(
        int animId,
        CancellationTokenSource? cancellation = null
    ) =>
        Ensure().GetAsync(Ensure()._animSettings, animId, $"unit_animation_settings/{animId}", emptyEntryYields: false);

    protected override void OnWake()
    {
        if (Live is { } other && other != this)
            SceneObject.Destroy();
        else
            s_loader.Value = this;
    }

    protected override void OnDestroyed()
    {
        _released = true;
        Release(_loadedClips);
        Release(_sso);
        Release(_animSettings);
        Release(_animControllers);
        _preloadClipsQueue.Clear();
        if (s_loader.Value == this)
            s_loader.Value = null;
    }

    private static AnimationLoader Ensure() => Live ?? new SceneObject(nameof(AnimationLoader)).Add<AnimationLoader>();

    private static Task<T?> GetByNameAsync<T>(
        Dictionary<string, T?> cache,
        string? name,
        string? address,
        bool emptyEntryYields
    )
        where T : Asset =>
        string.IsNullOrEmpty(name)
            ? Task.FromResult<T?>(null)
            : Ensure().GetAsync(cache, name, address ?? "", emptyEntryYields);

    private static void Release<TKey, T>(Dictionary<TKey, T?> cache)
        where TKey : notnull
        where T : Asset
    {
        foreach (var asset in cache.Values)
            Release(asset);
        cache.Clear();
    }

    private static void Release(Asset? asset)
    {
        if (asset is not null)
            ResourceLoader.Unload(asset);
    }

    private async Task<T?> GetAsync<TKey, T>(
        Dictionary<TKey, T?> cache,
        TKey key,
        string address,
        bool emptyEntryYields
    )
        where TKey : notnull
        where T : Asset =>
        cache.TryGetValue(key, out var cached) ? cached : await LoadAsync(cache, key, address, emptyEntryYields);

    /// <param name="emptyEntryYields">
    /// Whether what is loaded takes the place of an entry that holds nothing, which another request has made meanwhile.
    /// Otherwise the entry that came first stands, whatever it holds.
    /// </param>
    private async Task<T?> LoadAsync<TKey, T>(
        Dictionary<TKey, T?> cache,
        TKey key,
        string address,
        bool emptyEntryYields
    )
        where TKey : notnull
        where T : Asset
    {
        var loaded = await ResourceLoader.LoadAsync<T>(address);
        if (_released)
        {
            // The scene has ended meanwhile.
            Release(loaded);
            return null;
        }

        if (cache.TryGetValue(key, out var entry) && (entry is not null || !emptyEntryYields))
        {
            // Another request was quicker.
            Release(loaded);
            return entry;
        }

        return cache[key] = loaded;
    }
}
