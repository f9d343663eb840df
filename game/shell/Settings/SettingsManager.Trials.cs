using System.Text.Json;

namespace ProjectRuntime.Managers;

public sealed partial class SettingsManager
{
    /// <summary>Each mission's trial flags as last read from the store.</summary>
    public Dictionary<int, bool[]> TrialsDictionary { get; private set; } = [];

    /// <summary>A mission's flags in trial order (clear, time, health), freshly read; null when it has none.</summary>
    public bool[]? GetTrialStatus(int missionId)
    {
        TrialsDictionary = ReadTrials();
        return TrialsDictionary.GetValueOrDefault(missionId);
    }

    /// <summary>Whether one trial, counted from 0, is cleared. Safe also where a save holds too few flags.</summary>
    public bool IsTrialCleared(int missionId, int index) =>
        GetTrialStatus(missionId)?.ElementAtOrDefault(index) == true;

    /// <summary>Stores a mission's flags. A trial once cleared stays cleared, and <paramref name="status"/> shows it.</summary>
    public void SetTrialStatus(int missionId, bool[] status)
    {
        var stored = GetTrialStatus(missionId) ?? [];
        for (var i = 0; i < Math.Min(status.Length, stored.Length); i++)
            status[i] |= stored[i];

        TrialsDictionary[missionId] = status;
        Write(() => AppSettings.SetString(nameof(TrialsDictionary), JsonSerializer.Serialize(TrialsDictionary)));
    }

    // Entry by entry, so that one bad mission does not cost the stars of the others.
    private Dictionary<int, bool[]> ReadTrials()
    {
        var trials = new Dictionary<int, bool[]>();
        var json = AppSettings.GetString(nameof(TrialsDictionary));
        if (json.Length == 0)
            return trials;

        foreach (var (mission, flags) in ParseTrials<Dictionary<string, JsonElement>>(json) ?? [])
            if (int.TryParse(mission, out var missionId) && ParseTrials<bool[]>(flags.GetRawText()) is { } status)
                trials[missionId] = status;
        return trials;
    }

    private T? ParseTrials<T>(string json)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json);
        }
        catch (JsonException)
        {
            WarnOfBadValue(nameof(TrialsDictionary));
            return null;
        }
    }
}
