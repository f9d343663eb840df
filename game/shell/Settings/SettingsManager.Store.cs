/*
 * Carries every read and write of the settings between the properties in the other parts and one
 * encrypted file. The file is opened at first use; if that fails with a file error, an in-memory
 * store takes its place for the run. Read turns an unreadable value into the caller's fallback,
 * and Write logs file errors instead of passing them on.
 */
using System.Text.Json;
using TarnRuntime.Config;

namespace ProjectRuntime.Managers;

public sealed partial class SettingsManager
{
    /// <summary>
    /// Keys already warned about. Properties read the store at each access, so one bad value would
    /// otherwise fill the log.
    /// </summary>
    private readonly HashSet<string> _badKeys = [];
    private FileConfigDb? _appSettings;

    /// <summary>The settings file's full path.</summary>
    public static string FilePath => DataFolder.PathOf("app.settings");

    private FileConfigDb AppSettings => _appSettings ??= Open();

    /// <summary>Forgets all progress.</summary>
    public void DeleteSaveFile()
    {
        if (File.Exists(FilePath))
            File.Delete(FilePath);
        // Dropping the open store makes the next access open the file path afresh instead of
        // serving the old values.
        _appSettings = null;
    }

    private static FileConfigDb Open()
    {
        try
        {
            return new FileConfigDb(FilePath, encrypted: true);
        }
        catch (Exception error) when (error.IsFileError())
        {
            // The file may hold a whole campaign, which a write from this run would replace with a new one.
            D.LogError($"Your progress could not be read, so nothing will be saved in this run: {error.Message}");
            return FileConfigDb.InMemory();
        }
    }

    private bool ReadFlag(string key) => Read(key, false, AppSettings.GetBool);

    private List<int> ReadList(string key, List<int> fallback) => Read(key, fallback, AppSettings.GetCollection);

    private T Read<T>(string key, T fallback, Func<string, T, T> get)
    {
        try
        {
            // The bad value itself stays in the store until a setter replaces it. Exceptions
            // outside the list below reach the caller.
            return get(key, fallback);
        }
        catch (Exception error)
            when (error is FormatException or InvalidCastException or OverflowException or JsonException)
        {
            WarnOfBadValue(key);
            return fallback;
        }
    }

    private void WarnOfBadValue(string key)
    {
        if (_badKeys.Add(key))
            D.LogWarning($"The saved value of {key} makes no sense and is ignored.");
    }

    private void WriteFlag(string key, bool isOn)
    {
        // The key is also the property's name, which is why it can serve for the event. Listeners
        // are told even if the write failed or the value is the same.
        Write(() => AppSettings.SetBool(key, isOn));
        OnPropertyChanged(key);
    }

    private void WriteList(string key, List<int> ids) => Write(() => AppSettings.SetCollection(key, ids));

    // Calls may nest; the file is written once, when the outermost ends.
    private void Write(Action sets)
    {
        try
        {
            // RecordFirstClear nests three deep: its own Write, the one in the WeaponLevels
            // setter, and one for each list. All of it reaches the file together.
            AppSettings.SetTogether(sets);
        }
        catch (Exception error) when (error.IsFileError())
        {
            D.LogError($"Your progress could not be saved: {error.Message}");
        }
    }
}
