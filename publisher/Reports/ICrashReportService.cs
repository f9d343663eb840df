namespace Publisher;

/// <summary>Collects what would help to explain a crash.</summary>
public interface ICrashReportService
{
    void SetCustomKey(string key, string value);

    void Log(string message);
}
