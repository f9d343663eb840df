namespace TarnRuntime.Util;

/// <summary>Keeps the installation's id in the engine's <see cref="Preferences"/>.</summary>
public sealed class DefaultAppUidFileSaver : IAppUidFileSaver
{
    public void Save(string key, string val)
    {
        Preferences.SetString(key, val);
        Preferences.Save();
    }

    public string Load(string key) => Preferences.GetString(key);
}
