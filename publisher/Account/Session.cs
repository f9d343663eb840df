namespace Publisher;

/// <summary>A logged-in player.</summary>
public sealed record Session(AccountType AccountType, string PlayerId);
