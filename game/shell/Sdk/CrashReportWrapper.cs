using Publisher;

namespace MZ3Runtime.Core.Sdk;

/// <summary>Leaves notes for the crash-report service.</summary>
public static class CrashReportWrapper
{
    public static void SetCustomKey(string key, string? value)
    {
        try
        {
            PublisherSdk.Current.CrashReports.SetCustomKey(key, value ?? "");
        }
        catch (Exception)
        {
            // A note about a possible crash must not cause one.
        }
    }

    public static void Log(string message) => PublisherSdk.Current.CrashReports.Log(message);
}
