namespace Publisher;

/// <summary>The platform's installation, and what it wants to know about the running game.</summary>
public interface ICoreService
{
    /// <summary>True once an installation in this process has succeeded.</summary>
    bool IsInstalled { get; }

    void SetDelegate(IInstallDelegate handler);

    /// <summary>Ends with one callback: success or error.</summary>
    void Install();

    void StartGameServer();

    void EndGameServer();

    void UpdateUserInformation(UserInformation user);
}
