namespace TarnRuntime.Config;

/// <summary>Typed values stored by key. Every set is written through at once.</summary>
public interface IConfigDb
{
    bool Load();

    void SetBool(string key, bool isOn);

    void SetInt(string key, int val);

    void SetFloat(string key, float val);

    void SetString(string key, string? val);

    bool GetBool(string key, bool defaultValue = false);

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");
}
