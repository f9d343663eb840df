namespace TarnRuntime.Util;

/// <summary>Holds at most one cancellation source, so that a new operation cancels the one before it.</summary>
public sealed class SimpleToken
{
    private CancellationTokenSource? _tokenSource;

    /// <summary>The current operation's token; one that is never cancelled when there is none.</summary>
    public CancellationToken Token => _tokenSource?.Token ?? CancellationToken.None;

    public CancellationTokenSource CreateNewToken()
    {
        CancelToken();
        return _tokenSource = new CancellationTokenSource();
    }

    public void CancelToken()
    {
        // Forgotten first, because a callback may throw or start the next operation.
        using var source = _tokenSource;
        _tokenSource = null;
        source?.Cancel(throwOnFirstException: false);
    }
}
