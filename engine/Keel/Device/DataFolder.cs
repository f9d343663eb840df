namespace Keel;

/// <summary>The folder whose files outlive a run.</summary>
public static class DataFolder
{
    /// <summary>The running game's folder, without a separator at its end.</summary>
    public static string Current => Engine.Current.Options.DataFolder;

    /// <summary>
    /// Where this system keeps a user's data for an application: under $XDG_DATA_HOME or ~/.local/share on Linux,
    /// %LOCALAPPDATA% on Windows and ~/Library/Application Support on macOS.
    /// </summary>
    public static string UsualPlace(string applicationName) =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            applicationName
        );

    /// <summary>The full path of a file in the running game's folder.</summary>
    public static string PathOf(string relativePath) => $"{Current}/{relativePath}";
}
