namespace Keel;

/// <summary>A scene on its way in, and afterwards the handle by which it is unloaded.</summary>
public sealed class SceneLoad
{
    private readonly string _address;
    private readonly AssetLoad<Template> _load;
    private readonly bool _additive;
    private Template? _waiting;

    internal SceneLoad(string address, AssetLoad<Template> load, bool additive, bool activate)
    {
        (_address, _load, _additive) = (address, load, additive);
        Task = LoadAsync(activate);
    }

    /// <summary>Ends when the scene is loaded and, unless that was deferred, its objects have woken.</summary>
    public Task Task { get; }

    public bool IsDone => Task.IsCompleted;

    /// <summary>From 0 to 1.</summary>
    public float Progress => _load.Progress;

    /// <summary>Null until the scene is activated.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Lets a scene whose activation was deferred take its place, in a later frame.</summary>
    public async Task ActivateAsync()
    {
        await Task;
        await Wait.NextFrame();
        Activate();
    }

    /// <summary>Destroys the scene's objects and releases its assets, in a later frame.</summary>
    public async Task UnloadAsync()
    {
        await Task;
        await Wait.NextFrame();
        if (Scene is not null)
            World.Close(Scene);
        else if (Interlocked.Exchange(ref _waiting, null) is not null)
            _load.Release();
    }

    private async Task LoadAsync(bool activate)
    {
        _waiting = await _load.Task ?? throw new MissingContentException(_address, _load.Error) { IsVital = true };
        if (activate)
            Activate();
    }

    private void Activate()
    {
        if (Interlocked.Exchange(ref _waiting, null) is not { } content)
            return;
        Scene = World.Open(_address, content.Root, _additive);
        Scene.Closed += _load.Release;

        // Only now has the old scene let go of its assets, and they would otherwise stay for the whole of this one.
        if (!_additive)
            AssetStore.Current.UnloadUnreferenced();
    }
}
