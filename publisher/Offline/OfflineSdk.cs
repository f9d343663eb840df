namespace Publisher.Offline;

/// <summary>Stands in for the publisher's platform. It opens no connection: all it learns stays in the data folder.</summary>
public sealed class OfflineSdk : IPublisherSdk
{
    /// <summary>The file of analytics events, attribution events and survey answers.</summary>
    public const string EventsFile = "events.jsonl";

    /// <summary>The file of crash-report keys and log lines.</summary>
    public const string CrashReportsFile = "crash-reports.jsonl";

    public OfflineSdk(OfflineTrouble? trouble = null)
    {
        trouble ??= new OfflineTrouble();
        var events = new Journal(EventsFile);
        var reports = new OfflineReports(events, new Journal(CrashReportsFile));

        Core = new OfflineCore(trouble);
        Account = new OfflineAccount(trouble);
        Analytics = reports;
        Attribution = reports;
        Survey = new OfflineSurvey(events);
        CrashReports = reports;
    }

    public ICoreService Core { get; }
    public IAccountService Account { get; }
    public IAnalyticsService Analytics { get; }
    public IAttributionService Attribution { get; }
    public ISurveyService Survey { get; }
    public ICrashReportService CrashReports { get; }
}
