namespace Publisher;

/// <summary>The player's account on the platform.</summary>
public interface IAccountService
{
    /// <summary>True when an earlier login can be reused.</summary>
    bool IsUserLoggedIn { get; }

    /// <summary>Null before a login.</summary>
    Session? CurrentSession { get; }

    void SetDelegate(IAccountDelegate handler);

    /// <summary>Ends with one callback: success or error.</summary>
    void Login(AccountType type);

    /// <summary>A logout callback may follow.</summary>
    void Logout();
}
