/*
 * Acts out login and logout for one guest, whose id and logged-in flag are kept in Preferences
 * while the session is held only in memory. Both requests return at once and answer the delegate
 * after a frame. After a restart IsUserLoggedIn can therefore be true while CurrentSession is
 * still null.
 */
namespace Publisher.Offline;

/// <summary>One guest account, made at the first login and remembered between runs.</summary>
internal sealed class OfflineAccount(OfflineTrouble trouble) : IAccountService
{
    private const string GuestIdKey = "publisher.guest_id";
    private const string LoggedInKey = "publisher.logged_in";

    private static readonly SdkError s_refused = new(201, "The login failed.");

    private IAccountDelegate? _handler;
    private int _failuresLeft = trouble.FailedLogins;

    public bool IsUserLoggedIn => Preferences.GetInt(LoggedInKey) == 1;

    public Session? CurrentSession { get; private set; }

    public void SetDelegate(IAccountDelegate handler) => _handler = handler;

    public void Login(AccountType type) => LoginAsync(type).Forget();

    public void Logout() => LogoutAsync().Forget();

    private async Task LoginAsync(AccountType type)
    {
        await Wait.NextFrame();

        var isPossible = type == AccountType.Express || (type == AccountType.Cached && IsUserLoggedIn);
        // The count drops at each attempt, even an impossible one: with FailedLogins at 2, two
        // logins are refused and the third sees 0 and may pass.
        if (_failuresLeft-- > 0 || !isPossible)
        {
            _handler?.OnLoginError(s_refused);
            return;
        }

        // Logout leaves the id in place, so the next login returns the same player.
        if (Preferences.GetString(GuestIdKey).Length == 0)
            Preferences.SetString(GuestIdKey, Guid.NewGuid().ToString("N"));
        RememberLoggedIn(true);

        CurrentSession = new Session(type, Preferences.GetString(GuestIdKey));
        _handler?.OnLoginSuccess(CurrentSession);
    }

    private async Task LogoutAsync()
    {
        CurrentSession = null;
        RememberLoggedIn(false);

        await Wait.NextFrame();
        _handler?.OnLogout();
    }

    private static void RememberLoggedIn(bool isLoggedIn)
    {
        Preferences.SetInt(LoggedInKey, isLoggedIn ? 1 : 0);
        Preferences.Save();
    }
}
