namespace Publisher;

/// <summary>Collects what players do. No result or error comes back.</summary>
public interface IAnalyticsService
{
    void TraceEvent(string eventName, string parametersJson);
}
