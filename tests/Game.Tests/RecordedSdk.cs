/*
 * Wraps each service of the offline SDK in a proxy that notes a call and then passes it on.
 * Reading a service property makes a new proxy, but all of them write into the one Calls list, so
 * the order holds across services. Tests read that list to see what the game asked for.
 */
using System.Reflection;
using ProjectRuntime.FeatureBased.Analytics;
using Publisher;
using Publisher.Offline;

namespace Game.Tests;

/// <summary>The offline stand-in, with every request that the game makes of it written down.</summary>
public sealed class RecordedSdk(OfflineTrouble? trouble = null) : IPublisherSdk
{
    private readonly OfflineSdk _sdk = new(trouble);

    /// <summary>As in "Login Express", in order.</summary>
    public List<string> Calls { get; } = [];

    public ICoreService Core => Record(_sdk.Core);
    public IAccountService Account => Record(_sdk.Account);
    public IAnalyticsService Analytics => Record(_sdk.Analytics);
    public IAttributionService Attribution => Record(_sdk.Attribution);
    public ISurveyService Survey => Record(_sdk.Survey);
    public ICrashReportService CrashReports => Record(_sdk.CrashReports);

    /// <summary>The call that reports a milestone.</summary>
    public static string Tracked(string milestone) => $"TrackEvent {PublisherIds.TokenOf(milestone)}";

    private T Record<T>(T service)
        where T : class
    {
        // The proxy is a generated class that derives from Recorder and implements T. The cast
        // goes through object because the compiler knows of no relation between the two.
        var proxy = DispatchProxy.Create<T, Recorder>();
        var recorder = (Recorder)(object)proxy;
        (recorder.Service, recorder.Calls) = (service, Calls);
        return proxy;
    }

    /// <summary>
    /// Must stay public, unsealed and with a parameterless constructor, since DispatchProxy derives
    /// from it at run time.
    /// </summary>
    public class Recorder : DispatchProxy
    {
        public object? Service { get; set; }
        public List<string> Calls { get; set; } = [];

        protected override object? Invoke(MethodInfo? method, object?[]? args)
        {
            // Property and event accessors have special names and are passed on without a note, as
            // is SetDelegate. A null argument joins as nothing, and TrimEnd removes the space it
            // leaves at the end.
            if (method is { IsSpecialName: false, Name: not "SetDelegate" })
                Calls.Add(string.Join(' ', [method.Name, .. args!]).TrimEnd());
            return method!.Invoke(Service, args);
        }
    }
}
