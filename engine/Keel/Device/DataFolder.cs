namespace Keel;

/// <summary>The folder whose files outlive a run.</summary>
public static class DataFolder
{
    private static readonly Slot<FileStream?> s_claim = new();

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

    /// <summary>
    /// Takes the folder for as long as the engine runs; false when another game has it. Each keeps the files in memory,
    /// so two would write over each other's progress.
    /// </summary>
    public static bool TryClaim()
    {
        var path = PathOf("lock");
        try
        {
            Directory.CreateDirectory(Current);
            s_claim.Value = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            // Where not even this file can be made, nothing can be written over; whoever tries will say so.
            return error is not IOException || !File.Exists(path);
        }
    }

    /// <summary>The full path of a file in the running game's folder.</summary>
    public static string PathOf(string relativePath) => $"{Current}/{relativePath}";
}
