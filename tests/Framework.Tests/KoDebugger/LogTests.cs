/*
 * Checks the static logger D: which calls pass its threshold, how console lines look, how targets
 * replace one another and how lines are posted over HTTP. A Stage collects the console lines in
 * Log, next to whatever targets a test adds to D.Logger. The HTTP tests talk to a LoopbackServer
 * that answers by request number, so the order of the posts decides which status each one gets.
 */
using System.Net;
using System.Text.Json;
using KoDebugger;
using NLog.Targets;
using FileTarget = KoDebugger.FileTarget;

namespace Framework.Tests.Logging;

public sealed class LogTests
{
    /// <summary>
    /// D.LogDebug arrives at NLog's Trace and D.Log at its Debug, so the threshold Info still lets
    /// "Debug:i" through. The assertion's "a" is expected in no row.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Debug, "Trace:d Debug:i Warn:w Error:e Error:boom")]
    [InlineData(LogLevel.Info, "Debug:i Warn:w Error:e Error:boom")]
    [InlineData(LogLevel.Warn, "Warn:w Error:e Error:boom")]
    [InlineData(LogLevel.Assertion, "Error:e Error:boom")]
    [InlineData(LogLevel.Exception, "Error:boom")]
    [InlineData(LogLevel.None, "")]
    public void The_threshold_decides_what_reaches_console_and_targets(LogLevel threshold, string expected)
    {
        using var stage = new Stage();
        // Writes the exception's message if there is one and the plain message otherwise, which is
        // how LogException becomes "Error:boom".
        var target = new MemoryTarget { Layout = "${level}:${exception:format=message:whenEmpty=${message}}" };
        D.Logger.AddTarget(target, NLog.LogLevel.Trace);
        D.LogLevel = threshold;

        D.LogDebug("d");
        D.Log("i");
        D.LogWarning("w");
        D.LogAssertion("a");
        D.LogError("e");
        D.LogException(new IOException("boom"));

        Assert.Equal(expected, string.Join(' ', target.Logs));
        // Equal counts show that the threshold holds back the same number of lines from the
        // console as from the target.
        Assert.Equal(target.Logs.Count, stage.Log.Count);
        stage.TakeErrors();
    }

    [Fact]
    public void Console_lines_carry_the_time_of_day_but_exceptions_do_not()
    {
        using var stage = new Stage();
        var error = new IOException("boom");

        // Without arguments the braces must come out untouched and not be taken for a format. The
        // null message below leaves just the time and a space.
        D.Log("x {0}");
        D.LogWarning(null);
        D.LogException(error);

        Assert.Matches(@"^\[\d\d:\d\d:\d\d\] x \{0\}$", stage.Log[0].Text);
        Assert.Matches(@"^\[\d\d:\d\d:\d\d\] $", stage.Log[1].Text);
        Assert.Equal([error.ToString()], stage.TakeErrors());
    }

    [Fact]
    public void A_target_replaces_only_the_one_of_its_own_type()
    {
        using var stage = new Stage();
        MemoryTarget first = new(),
            second = new();
        D.Logger.AddTarget(first, NLog.LogLevel.Trace);
        var fileTarget = new FileTarget { Layout = "${message}" };
        D.Logger.AddTarget(fileTarget, NLog.LogLevel.Trace);
        D.Log("early");
        // Remembered before the second MemoryTarget goes in, to show later that the swap did not
        // make the file target open its file anew.
        var opened = fileTarget.FileManager;
        D.Logger.AddTarget(second, NLog.LogLevel.Warn);

        // Below the second target's Warn and too late for the first, so this line reaches only the
        // file.
        D.Log("quiet");
        D.LogWarning("loud");

        Assert.Contains("early", Assert.Single(first.Logs));
        Assert.Contains("loud", Assert.Single(second.Logs));
        Assert.Same(opened, fileTarget.FileManager);
        var file = Assert.Single(Directory.GetFiles(DataFolder.PathOf("log")));
        Assert.Matches(@"^\d{8}_\d{6}\.log$", Path.GetFileName(file));
        // The file target still has the file open, so the reader must share it for writing or the
        // open would fail on Windows.
        using var reader = new StreamReader(File.Open(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.Equal("early\nquiet\nloud\n", reader.ReadToEnd().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Posts_are_numbered_from_one_and_a_refused_post_is_dropped_silently()
    {
        using var stage = new Stage();
        using var server = Answering(500, 200);
        // This target has no endpoint, so the line logged next is neither sent nor numbered, and
        // "one" still gets seq 1.
        D.Logger.AddTarget(new HttpWebRequestTarget(), NLog.LogLevel.Trace);
        D.Log("not sent, not counted");
        D.Logger.AddTarget(
            new HttpWebRequestTarget { IPEndPoint = server.Url, PlayerName = "Ahab" },
            NLog.LogLevel.Trace
        );

        D.LogWarning("one");
        // Waits for the first request before logging again, so that "one" surely meets the 500 and
        // "two" the 200.
        stage.RunUntilWorkers(() => server.Requests.Count == 1);
        D.Log("two");
        stage.RunUntilWorkers(() => server.Requests.Count == 2);

        Assert.Matches(
            """^\{"level":"Warn","message":"one","stack_trace":"[^"]+","ol_id":"","account_id":"","ref_code":"","""
                + """
                "player_name":"Ahab","environment":"","seq":1,"time":"\d\d:\d\d:\d\d"\}$
                """,
            Posted(server, 0)
        );
        Assert.Equal(2, JsonElement.Parse(Posted(server, 1)).GetProperty("seq").GetInt32());
        // Three lines were logged and three are on the console: the refused post added none of its
        // own.
        Assert.Equal(3, stage.Log.Count);
    }

    [Fact]
    public async Task Both_ways_to_post_give_the_response_or_fail_with_it()
    {
        using var server = Answering(200, 404, 202);
        var target = new HttpWebRequestTarget();

        // A letter outside ASCII, so that a wrong encoding of the body would show.
        Assert.Equal("aye", await target.SendAsync(server.Url, "é"));
        Assert.Equal("é", Posted(server, 0));
        await Assert.ThrowsAsync<HttpRequestException>(() => target.SendAsync(server.Url, "{}"));

#pragma warning disable SYSLIB0014 // The extensions exist for this older kind of request.
        var request = WebRequest.CreateHttp(server.Url);
#pragma warning restore SYSLIB0014
        (request.Method, request.ContentType, request.Proxy) = ("POST", "application/json", null);
        // The block closes the body before the response is asked for, which completes the request.
        using (var body = await HttpWebRequestExtensions.GetRequestStreamAsync(request))
            body.Write("{}"u8);
        using var response = await HttpWebRequestExtensions.GetResponseAsync(request);
        Assert.Equal((HttpStatusCode.Accepted, "{}"), (response.StatusCode, Posted(server, 2)));
    }

    /// <summary>
    /// The status is picked by the request's number, counted from zero, so a test must list one for
    /// each request it sends.
    /// </summary>
    private static LoopbackServer Answering(params int[] statuses) =>
        new(request => request.Reply([.. "aye"u8], status: statuses[request.Number]));

    /// <summary>
    /// Also checks the method and content type, so every body read through here vouches for both.
    /// </summary>
    private static string Posted(LoopbackServer server, int number)
    {
        var request = server.Requests[number];
        Assert.Equal(("POST", "application/json"), (request.Method, request.Type));
        return request.Body;
    }
}
