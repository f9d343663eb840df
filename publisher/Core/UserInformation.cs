namespace Publisher;

/// <summary>Who is playing, as the platform files it.</summary>
public sealed record UserInformation(
    string ServerId,
    string UserId,
    string UserName,
    string UserLevel,
    string VipLevel,
    bool IsPaidUser
);
