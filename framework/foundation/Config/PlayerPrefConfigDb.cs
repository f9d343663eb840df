/*
 * Passes settings straight to the engine's preferences and keeps no copy; each setter saves before
 * it returns, so a run of sets costs one save apiece.
 */
namespace TarnRuntime.Config;

/// <summary>A settings store over the engine's <see cref="Preferences"/>.</summary>
public sealed class PlayerPrefConfigDb : IConfigDb
{
    /// <summary>
    /// Has nothing to read in, since the getters ask the preferences directly.
    /// </summary>
    public bool Load() => true;

    public void SetBool(string key, bool isOn) => SetInt(key, isOn ? 1 : 0);

    public void SetInt(string key, int val)
    {
        Preferences.SetInt(key, val);
        Preferences.Save();
    }

    public void SetFloat(string key, float val)
    {
        Preferences.SetFloat(key, val);
        Preferences.Save();
    }

    public void SetString(string key, string? val)
    {
        Preferences.SetString(key, val ?? "");
        Preferences.Save();
    }

    /// <summary>
    /// Booleans share the integer store, and only a stored 1 reads as true; a 2 gives false.
    /// </summary>
    public bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public int GetInt(string key, int defaultValue = 0) => Preferences.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Preferences.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Preferences.GetString(key, defaultValue);
}
