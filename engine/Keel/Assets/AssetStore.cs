using System.Text.Json;

namespace Keel;

/// <summary>
/// Loads assets by address. Each load takes one reference and each release gives one back; an asset without any stays
/// at hand until <see cref="UnloadUnreferenced"/>.
/// </summary>
public sealed partial class AssetStore
{
    private static readonly Slot<AssetStore> s_current = new(() => new AssetStore(Engine.Current));

    private readonly string? _folder;
    private readonly List<(Load Load, int Frame, int Priority)> _running = [];
    private readonly List<Load> _due = [];

    private AssetStore(Engine engine)
    {
        _folder = engine.Options.ContentFolder;
        Catalogue = _folder is null ? new() : ReadCatalogue(_folder);
        foreach (var layer in Catalogue.Settings.Layers)
            Layer.Named(layer);
        engine.On(FramePhase.Loads, EndDueLoads);
    }

    /// <summary>Raised on the main thread for each asset as it becomes ready.</summary>
    public event Action<Asset>? Loaded;

    /// <summary>
    /// Raised on the worker that has just read a baked asset, before its load ends, so that a window can start on its own
    /// copy at once. A handler runs on any thread, must not touch the engine, and holds the load up while it runs.
    /// </summary>
    public event Action<object>? ReadOnWorker;

    /// <exception cref="MissingContentException">The catalogue cannot be read.</exception>
    public static AssetStore Current => s_current.Value;

    public Catalogue Catalogue { get; private set; }

    /// <summary>Completes once the catalogue is ready. The boot scene comes out of it, so it has only to be read once.</summary>
    public static async Task<Catalogue> InitializeAsync()
    {
        await Wait.NextFrame();
        return Current.Catalogue;
    }

    /// <summary>Starts a load. Of those that end in one frame, a higher priority ends first.</summary>
    public AssetLoad<T> Load<T>(string address, int priority = 0)
        where T : Asset =>
        Run(
            new AssetLoad<T>(this, Catalogue.Locate(address, typeof(T)) is { } found ? Acquire(found) : null),
            priority
        );

    /// <summary>Loads an asset that has to exist, before returning.</summary>
    /// <exception cref="MissingContentException">There is none of that type, or it cannot be read.</exception>
    public T Require<T>(string address)
        where T : Asset => Load<T>(address).Block() ?? throw new MissingContentException(address);

    /// <summary>Starts a load of each of an asset and its parts that is of the type.</summary>
    public List<AssetLoad<T>> LoadWithParts<T>(string address)
        where T : Asset =>
        [
            .. Catalogue
                .WithParts(address)
                .Where(part => part.Type.IsAssignableTo(typeof(T)))
                .Select(part => Load<T>(part.Key)),
        ];

    /// <summary>Gives back one reference on a loaded asset.</summary>
    public void Release(Asset asset)
    {
        if (_shared.TryGetValue(asset.Address, out var provision) && provision.Result == asset)
            GiveBack(provision);
        else
            ConsoleLog.Warning($"{asset} was released, but is not loaded by address.", asset);
    }

    /// <summary>The template of that name in content/builtin, or null. It stays loaded for good.</summary>
    public Template? LoadBuiltIn(string name)
    {
        var load = Load<Template>($"builtin/{name}.prefab");
        var template = load.Block();
        foreach (var provision in load.Provisions)
            provision.Dependants++;
        load.Release();
        return template;
    }

    /// <summary>Starts loading a scene, which holds its assets until it is closed.</summary>
    /// <param name="address">The scene's address.</param>
    /// <param name="additive">Whether the other scenes stay.</param>
    /// <param name="activate">Without it, the scene waits for <see cref="SceneLoad.ActivateAsync"/>.</param>
    /// <param name="priority">As for <see cref="Load{T}"/>.</param>
    public SceneLoad LoadScene(string address, bool additive = false, bool activate = true, int priority = 0) =>
        new(address, Load<Template>(address, priority), additive, activate);

    /// <summary>Opens the scene that the settings name, or another in its place, before returning.</summary>
    public Scene OpenBootScene(string? address = null)
    {
        address ??= Catalogue.Settings.BootScene ?? throw new InvalidOperationException("No boot scene is set.");
        var load = Load<Template>(address);
        load.Block();
        var scene = new SceneLoad(address, load, additive: false, activate: true);
        scene.Task.GetAwaiter().GetResult();
        return scene.Scene!;
    }

    private static Catalogue ReadCatalogue(string folder)
    {
        var path = Path.Combine(folder, Catalogue.FileName);
        try
        {
            return new Catalogue(File.ReadAllBytes(path), folder);
        }
        catch (Exception error) when (error is JsonException || error.IsFileError())
        {
            throw new MissingContentException(path, error) { IsVital = true };
        }
    }

    internal object OnReadOnWorker(object read)
    {
        ReadOnWorker?.Invoke(read);
        return read;
    }

    private T Run<T>(T load, int priority = 0)
        where T : Load
    {
        _running.Insert(_running.FindLastIndex(other => other.Priority >= priority) + 1, (load, Clock.Frame, priority));
        return load;
    }

    private void EndDueLoads()
    {
        // Whoever awaited a load goes on inside this loop, and may start more.
        _due.Clear();
        foreach (var (load, frame, _) in _running)
            if (frame < Clock.Frame)
                _due.Add(load);
        foreach (var load in _due)
            load.TryEnd();
        _running.RemoveAll(static running => running.Load.IsDone);
    }
}
