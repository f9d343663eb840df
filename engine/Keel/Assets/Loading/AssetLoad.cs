namespace Keel;

/// <summary>The load of one asset. A load that yields nothing holds no reference.</summary>
public sealed class AssetLoad<T> : Load
    where T : Asset
{
    private readonly TaskCompletionSource<T?> _completion = new();
    private T? _asset;

    internal AssetLoad(AssetStore store, Provision? provision)
        : base(store, provision is null ? [] : [provision]) { }

    /// <summary>
    /// The asset, or null when the address is missing, is of another type or failed. Unless someone blocks on the load,
    /// this never completes in the frame that asked.
    /// </summary>
    public Task<T?> Task => _completion.Task;

    /// <summary>Finishes the load now. A download needs frames, so an asset that waits for one is given up as null.</summary>
    public T? Block()
    {
        if (!TryEnd())
        {
            ConsoleLog.Warning($"'{Provisions[0].Location}' is still being downloaded: await it instead of blocking.");
            LetGo();
        }
        return _asset;
    }

    private protected override void OnEnded()
    {
        if (Error is not null)
        {
            ConsoleLog.Error($"'{Provisions[0].Location}' failed to load: {string.Join(' ', Reasons(Error))}");
            LetGo();
        }
        else if (Provisions is [var provision])
            _asset = (T?)provision.Result;
        _completion.SetResult(_asset);
    }

    // A player may have to read this, and needs the file and not the chain of assets that led to it.
    private static IEnumerable<string> Reasons(Exception? error)
    {
        for (; error is not null; error = error.InnerException)
            if (error is not DependencyFailedException)
                yield return error.Message;
    }
}
