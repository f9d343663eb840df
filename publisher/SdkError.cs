namespace Publisher;

/// <summary>Why the platform could not do what it was asked.</summary>
public sealed record SdkError(int Code, string Message = "")
{
    /// <summary>The one install error that may pass when the installation is tried again.</summary>
    public const int InstallInterrupted = 101;
}
