namespace TarnRuntime.Util;

/// <summary>Where <see cref="AppUid"/> keeps its id.</summary>
public interface IAppUidFileSaver
{
    void Save(string key, string val);

    string? Load(string key);
}
