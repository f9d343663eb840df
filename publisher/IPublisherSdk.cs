namespace Publisher;

/// <summary>The publisher's platform. Every callback arrives on the main thread, in a later frame than its request.</summary>
public interface IPublisherSdk
{
    ICoreService Core { get; }
    IAccountService Account { get; }
    IAnalyticsService Analytics { get; }
    IAttributionService Attribution { get; }
    ISurveyService Survey { get; }
    ICrashReportService CrashReports { get; }
}
