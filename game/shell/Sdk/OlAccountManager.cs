using ProjectRuntime.FeatureBased.Analytics;
using Publisher;

namespace ProjectRuntime.Sdk;

/// <summary>Logs the player in as soon as the publisher's SDK is installed. The game never waits for it.</summary>
public sealed partial class OlAccountManager : IAccountDelegate
{
    private const int InstallTimeoutMilliseconds = 10_000;

    private static readonly Slot<OlAccountManager> s_instance = new(() => new OlAccountManager());

    // One deadline for the whole run, so a login that starts after it waits for nothing.
    private readonly CancellationTokenSource _installTimeout = new();
    private readonly Retries _retries = new();

    private OlAccountManager()
    {
        RunDeadlineAsync().Forget();
        Account.SetDelegate(this);
    }

    public static OlAccountManager Instance => s_instance.Value;

    public bool IsLoggedIn => Account.IsUserLoggedIn;

    /// <summary>The player's id on the publisher's platform; empty before a login.</summary>
    public string OlId => Account.CurrentSession?.PlayerId ?? "";

    private static IAccountService Account => PublisherSdk.Current.Account;

    /// <summary>Asks for the last run's account or a guest's, unless the SDK is not installed in time.</summary>
    public async Task GuestLoginAsync()
    {
        await WaitForInstallCompletionAsync(_installTimeout.Token);
        if (OlSdkDelegate.SdkInstalled)
            Account.Login(IsLoggedIn ? AccountType.Cached : AccountType.Express);
    }

    public async Task WaitForInstallCompletionAsync(CancellationToken token)
    {
        while (!OlSdkDelegate.SdkInstalled && !token.IsCancellationRequested)
            await Wait.NextFrame();
    }

    public void OnLoginSuccess(Session session)
    {
        _retries.Reset();
        AnalyticsManager.Instance.TrackLogin(session.AccountType);

        var (core, id) = (PublisherSdk.Current.Core, session.PlayerId);
        core.StartGameServer();
        core.UpdateUserInformation(new UserInformation(id, id, id, UserLevel: "1", VipLevel: "0", IsPaidUser: false));
    }

    public void OnLoginError(SdkError error)
    {
        Account.Logout();
        _retries.RepeatAsync(() => GuestLoginAsync().Forget()).Forget();
    }

    public void OnLogout() => PublisherSdk.Current.Core.EndGameServer();

    // On the engine's clock and not a timer's, so that a run can be repeated.
    private async Task RunDeadlineAsync()
    {
        await Wait.RealSeconds(InstallTimeoutMilliseconds / 1000f);
        _installTimeout.Cancel();
    }
}
