using System.Globalization;
using System.Text;
using System.Text.Json;
using NLog;
using NLog.Config;
using NLog.Targets;

namespace KoDebugger;

/// <summary>Posts each event as JSON from a worker thread. Posts may arrive in any order; "seq" restores it.</summary>
public sealed class HttpWebRequestTarget : TargetWithLayout, IUsesStackTrace
{
    private static readonly HttpClient s_client = new();
    private static readonly Slot<uint> s_sequence = new();

    /// <summary>The full address to post to. Without one the target is off.</summary>
    public string? IPEndPoint { get; set; }

    /// <summary>The player's id on the publisher's platform.</summary>
    public string? PlatformId { get; set; }
    public string? AccountId { get; set; }
    public string? RefCode { get; set; }
    public string? PlayerName { get; set; }

    /// <summary>The name of the deployment.</summary>
    public string? Environment { get; set; }

    public StackTraceUsage StackTraceUsage =>
        StackTraceUsage.WithStackTrace | StackTraceUsage.WithFileNameAndLineNumber;

    /// <summary>Posts JSON and gives the body of the response.</summary>
    public async Task<string> SendAsync(string uri, string data)
    {
        using var body = new ByteArrayContent(Encoding.UTF8.GetBytes(data));
        body.Headers.ContentType = new("application/json");
        using var response = await s_client.PostAsync(uri, body);
        return await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync();
    }

    protected override void Write(LogEventInfo logEvent)
    {
        if (IPEndPoint is not { Length: > 0 } uri)
            return;

        // Counts 1 to the maximum and round again: 0 is never sent.
        s_sequence.Value = s_sequence.Value % uint.MaxValue + 1;

        var json = JsonSerializer.Serialize(
            new DebugInfo(
                logEvent.Level.Name,
                logEvent.FormattedMessage ?? "",
                logEvent.StackTrace?.ToString() ?? "",
                PlatformId ?? "",
                AccountId ?? "",
                RefCode ?? "",
                PlayerName ?? "",
                Environment ?? "",
                s_sequence.Value,
                DateTime.UtcNow.ToString("T", CultureInfo.InvariantCulture)
            )
        );
        Task.Run(() => SendQuietlyAsync(uri, json)).Forget();
    }

    // Logging a failed post would only make the next one.
    private async Task SendQuietlyAsync(string uri, string json) =>
        await ((Task)SendAsync(uri, json)).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
}
