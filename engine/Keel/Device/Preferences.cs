/*
 * Holds the preferences as one JSON object in memory, which Load fills from preferences.json.
 * Getters and setters touch only that object, so a change reaches the disk only through Save,
 * which rewrites the whole file. File errors in either direction become console warnings, and the
 * game carries on with what is in memory.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Keel;

/// <summary>Small values kept in the clear between runs. A value of another type than asked reads as absent.</summary>
public static class Preferences
{
    private static readonly Slot<JsonObject> s_values = new(Load);

    private static string FilePath => DataFolder.PathOf("preferences.json");

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => s_values.Value[key] = value;

    public static void SetFloat(string key, float value) => s_values.Value[key] = value;

    public static void SetString(string key, string value) => s_values.Value[key] = value;

    /// <summary>Writes the values to disk. When that fails they still hold for this run, and a warning says so.</summary>
    public static void Save()
    {
        try
        {
            AtomicFile.Write(FilePath, Encoding.UTF8.GetBytes(s_values.Value.ToJsonString()));
        }
        catch (Exception error) when (error.IsFileError())
        {
            ConsoleLog.Warning($"The preferences could not be saved: {error.Message}");
        }
    }

    /// <summary>
    /// A missing key, a JSON null, an object or an array fails the pattern and gives the fallback,
    /// as does a value that doesn't fit T: GetInt on a stored 2.5, for instance.
    /// </summary>
    private static T Get<T>(string key, T fallback) =>
        s_values.Value[key] is JsonValue stored && stored.TryGetValue(out T? value) ? value : fallback;

    private static JsonObject Load()
    {
        if (!File.Exists(FilePath))
            return [];

        try
        {
            // A repeated key makes Parse throw, so the whole file is given up with a warning and
            // the values start empty.
            var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
            return JsonNode.Parse(File.ReadAllText(FilePath), documentOptions: options) as JsonObject ?? [];
        }
        catch (Exception error) when (error is JsonException || error.IsFileError())
        {
            ConsoleLog.Warning($"The preferences could not be read: {error.Message}");
            return [];
        }
    }
}
