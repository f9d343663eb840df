/*
 * Acts out an installation: Install returns at once, waits the configured real seconds, then
 * reports either a queued error or success to the delegate.
 */
namespace Publisher.Offline;

/// <summary>An installation that has nothing to fetch.</summary>
internal sealed class OfflineCore(OfflineTrouble trouble) : ICoreService
{
    private readonly Queue<int> _errors = new(trouble.InstallErrors);
    private IInstallDelegate? _handler;

    public bool IsInstalled { get; private set; }

    public void SetDelegate(IInstallDelegate handler) => _handler = handler;

    public void Install() => InstallAsync().Forget();

    // Offline there is no server to tell.
    public void StartGameServer() { }

    public void EndGameServer() { }

    public void UpdateUserInformation(UserInformation user) { }

    private async Task InstallAsync()
    {
        await Wait.RealSeconds(trouble.InstallSeconds);

        // Each attempt uses up one code, so with two codes queued the first two installations fail
        // and the third sets IsInstalled.
        if (_errors.TryDequeue(out var code))
        {
            _handler?.OnSdkInstallError(new SdkError(code, "The installation failed."));
            return;
        }

        IsInstalled = true;
        _handler?.OnSdkInstallSuccess("{}");
    }
}
