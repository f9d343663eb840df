namespace Keel;

/// <summary>The operating system under the game. The names are also used as folder names.</summary>
public enum Platform
{
    Linux,
    Windows,
    MacOS,
    Android,
    IPhone,
}
