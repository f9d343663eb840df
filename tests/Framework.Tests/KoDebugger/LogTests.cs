using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using KoDebugger;
using NLog.Targets;
using FileTarget = KoDebugger.FileTarget;

namespace Framework.Tests.Logging;

public sealed class LogTests
{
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
        Assert.Equal(target.Logs.Count, stage.Log.Count);
        stage.TakeErrors();
    }

    [Fact]
    public void Console_lines_carry_the_time_of_day_but_exceptions_do_not()
    {
        using var stage = new Stage();
        var error = new IOException("boom");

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
        D.Logger.AddTarget(new FileTarget { Layout = "${message}" }, NLog.LogLevel.Trace);
        D.Log("early");
        D.Logger.AddTarget(second, NLog.LogLevel.Warn);

        D.Log("quiet");
        D.LogWarning("loud");

        Assert.Contains("early", Assert.Single(first.Logs));
        Assert.Contains("loud", Assert.Single(second.Logs));
        var file = Assert.Single(Directory.GetFiles(DataFolder.PathOf("log")));
        Assert.Matches(@"^\d{8}_\d{6}\.log$", Path.GetFileName(file));
        using var reader = new StreamReader(File.Open(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.Equal("early\nquiet\nloud\n", reader.ReadToEnd().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Posts_are_numbered_from_one_and_a_refused_post_is_dropped_silently()
    {
        using var stage = new Stage();
        using var server = Listen(out var address);
        D.Logger.AddTarget(new HttpWebRequestTarget(), NLog.LogLevel.Trace);
        D.Log("not sent, not counted");
        D.Logger.AddTarget(new HttpWebRequestTarget { IPEndPoint = address, PlayerName = "Ahab" }, NLog.LogLevel.Trace);

        D.LogWarning("one");
        var first = Receive(server, HttpStatusCode.InternalServerError);
        D.Log("two");
        var second = Receive(server, HttpStatusCode.OK);

        Assert.Matches(
            """^\{"level":"Warn","message":"one","stack_trace":"[^"]+","ol_id":"","account_id":"","ref_code":"","""
                + """
                "player_name":"Ahab","environment":"","seq":1,"time":"\d\d:\d\d:\d\d"\}$
                """,
            first
        );
        Assert.Equal(2, JsonElement.Parse(second).GetProperty("seq").GetInt32());
        Assert.Equal(3, stage.Log.Count);
    }

    [Fact]
    public async Task Both_ways_to_post_give_the_response_or_fail_with_it()
    {
        using var server = Listen(out var address);

        var refused = new HttpWebRequestTarget().SendAsync(address, "é");
        Assert.Equal("é", Receive(server, HttpStatusCode.NotFound));
        await Assert.ThrowsAsync<HttpRequestException>(() => refused);

#pragma warning disable SYSLIB0014 // The extensions exist for this older kind of request.
        var request = WebRequest.CreateHttp(address);
#pragma warning restore SYSLIB0014
        (request.Method, request.ContentType) = ("POST", "application/json");
        using (var body = await HttpWebRequestExtensions.GetRequestStreamAsync(request))
            body.Write("{}"u8);
        var response = HttpWebRequestExtensions.GetResponseAsync(request);
        Assert.Equal("{}", Receive(server, HttpStatusCode.Accepted));
        Assert.Equal(HttpStatusCode.Accepted, (await response).StatusCode);
    }

    private static HttpListener Listen(out string address)
    {
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            address = $"http://{probe.LocalEndpoint}/";
        }

        var server = new HttpListener { Prefixes = { address } };
        server.Start();
        return server;
    }

    private static string Receive(HttpListener server, HttpStatusCode answer)
    {
        var context = server.GetContext();
        using var response = context.Response;
        response.StatusCode = (int)answer;
        Assert.Equal(("POST", "application/json"), (context.Request.HttpMethod, context.Request.ContentType));
        return new StreamReader(context.Request.InputStream).ReadToEnd();
    }
}
