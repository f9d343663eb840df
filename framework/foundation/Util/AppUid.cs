namespace TarnRuntime.Util;

/// <summary>One random id per installation, made on first request.</summary>
public sealed class AppUid(IAppUidFileSaver saver)
{
    public const string KeyAppUid = "appuid";

    private readonly IAppUidFileSaver _saver = saver;

    public string GetAppUid()
    {
        var uid = _saver.Load(KeyAppUid);
        if (string.IsNullOrEmpty(uid))
        {
            uid = Guid.NewGuid().ToString("D");
            _saver.Save(KeyAppUid, uid);
        }
        return uid;
    }
}
