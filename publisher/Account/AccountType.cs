namespace Publisher;

/// <summary>The ways to log in, by the platform's own numbers.</summary>
public enum AccountType
{
    /// <summary>A guest.</summary>
    Express = 0,
    Google = 10,

    /// <summary>Whoever logged in last.</summary>
    Cached = 11,
    GooglePlayGames = 17,
}
