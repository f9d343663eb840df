/*
 * Drives the bundle downloader against a loopback server and checks its retries, stall timeout,
 * sharing, queue limits and clean-up. Tests queue files through Request, whose callbacks write to
 * the fields below, then advance the Stage until the workers have done what is expected. The
 * downloader is reached through a static instance, so a test calls Start before it touches
 * Downloader and disposes the stage at its end. Servers that ignore a request keep it open, which
 * lets a test answer it later or let it stall.
 */
using TarnRuntime.Application.Manager.Resource;

namespace Framework.Tests.Downloads;

public sealed class BundleDownloaderTests
{
    /// <summary>
    /// The 200 byte values all differ, so a lost, repeated or misplaced byte shows up when files
    /// are compared.
    /// </summary>
    private static readonly byte[] s_body = [.. Enumerable.Range(0, 200).Select(i => (byte)i)];

    /// <summary>
    /// Gets one entry for each finished request, so its length shows whether a completion was
    /// missed or reported twice.
    /// </summary>
    private readonly List<bool> _completions = [];
    private readonly List<long> _announced = [];
    private long _downloaded;

    private static CustomAssetBundleDownloader Downloader => CustomAssetBundleDownloader.Instance;

    /// <summary>
    /// Lists partial files too: a download halted at 50 of 200 bytes already counts as one entry.
    /// </summary>
    private static string[] Cached =>
        [.. Directory.GetFiles(Downloader.DestinationFolder).Select(f => Path.GetFileName(f))];

    /// <summary>
    /// Answers are used up one per request, by its zero-based number. With "drop drop ok" and one
    /// retry, both permitted requests are dropped and the "ok" is never reached. With "404 ok"
    /// there are three retries to spare, yet one request is made, because an error status is final
    /// here.
    /// </summary>
    [Theory]
    [InlineData("ok", 0, 1, true)]
    [InlineData("gzip", 0, 1, true)]
    [InlineData("drop ok", 1, 2, true)]
    [InlineData("drop drop ok", 1, 2, false)]
    [InlineData("404 ok", 3, 1, false)]
    public void Only_a_lost_connection_is_retried_and_only_a_whole_file_stays(
        string answers,
        int retries,
        int requests,
        bool success
    )
    {
        using var stage = Start();
        using var server = new LoopbackServer(request =>
        {
            var answer = answers.Split(' ')[request.Number];
            if (answer == "drop")
                request.Drop(s_body);
            else if (answer == "gzip")
                request.ReplyGzipped(s_body);
            else
                request.Reply(s_body, status: answer == "404" ? 404 : 200);
        });

        Request(server, "a", retries: retries);
        stage.RunUntilWorkers(() => _completions.Count > 0);
        // A few more frames give a surplus request or a second completion the chance to appear
        // before the counts are checked.
        stage.Step(3);

        Assert.Equal([success], _completions);
        Assert.Equal(requests, server.Requests.Count);
        Assert.Equal(success ? ["a"] : [], Cached);
        if (success)
            Assert.Equal(s_body.Length, _downloaded);
    }

    [Fact]
    public void A_stall_is_over_fifteen_seconds_without_a_byte_and_the_error_handler_may_start_the_file_over()
    {
        using var stage = Start();
        using var server = new LoopbackServer(_ => { });
        var asked = new List<string>();
        Downloader.OnDownloadErrorAsync += file =>
        {
            asked.Add(Path.GetFileName(file));
            // True asks for the file to be started over, so the first failure leads to a second
            // request and the second failure ends the download.
            return Task.FromResult(asked.Count == 1);
        };

        Request(server, "a");
        stage.RunUntilWorkers(() => server.Requests.Count == 1);
        stage.Run(14.9f);
        server.Requests[0].Begin();
        server.Requests[0].Send([1]);
        stage.RunUntilWorkers(() => _downloaded == 1);
        // The byte restarted the clock: 29.8 seconds have passed in all, but only 14.9 since the
        // last byte, so no error is due. The next 0.2 seconds make it 15.1.
        stage.Run(14.9f);
        Assert.Empty(asked);

        stage.Run(0.2f);
        stage.RunUntilWorkers(() => server.Requests.Count == 2);
        Assert.Empty(_completions);

        stage.Run(15.1f);
        stage.RunUntilWorkers(() => Cached.Length == 0);
        Assert.Equal(["a", "a"], asked);
        Assert.Equal([false], _completions);
    }

    [Fact]
    public void A_running_download_reports_its_length_once_and_leaves_nothing_when_the_game_ends()
    {
        using var data = new TempFolder();
        using var server = new LoopbackServer(request =>
        {
            request.Begin($"Content-Length: {s_body.Length}\r\n");
            request.Send(s_body[..50]);
        });
        // The stage ends inside the test while the server still holds back 150 bytes. The data
        // folder outlives it, so the leftovers can be looked for afterwards.
        using (var stage = Start(data.Path))
        {
            Request(server, "a");
            stage.RunUntilWorkers(() => _downloaded == 50);
            stage.Step(3);
            Assert.Single(Cached);
        }

        Assert.Equal([s_body.Length], _announced);
        Assert.Empty(Directory.GetFiles(data.Path, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void Two_requests_for_one_file_share_one_download_and_each_ends_once()
    {
        using var stage = Start();
        using var server = new LoopbackServer(_ => { });

        Request(server, "a");
        // The second request differs in priority but names the same file, so it joins the first,
        // and one reply completes both.
        Request(server, "a", background: true);
        stage.RunUntilWorkers(() => server.Requests.Count > 0);
        server.Requests[0].Reply(s_body);
        stage.RunUntilWorkers(() => _completions.Count > 0);
        stage.Step(3);

        Assert.Equal([true, true], _completions);
        Assert.Single(server.Requests);
        Assert.Equal(s_body, File.ReadAllBytes($"{Downloader.DestinationFolder}/a"));
    }

    /// <summary>
    /// In these rows at most ten downloads run at once. Pausing holds back background requests
    /// only: ten of the twelve loads still start. Throttling lets a single background request run,
    /// and none while loads fill the ten places. The first row shows that one frame starts just two
    /// of six requests. The two reported numbers need not add up to all requests: the last row
    /// makes 15 and reports 3 and 10.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 3, false, false, 2, 2)]
    [InlineData(20, 12, 2, true, false, 2, 10)]
    [InlineData(20, 0, 2, true, false, 2, 0)]
    [InlineData(20, 0, 12, false, false, 2, 10)]
    [InlineData(20, 0, 3, false, true, 2, 1)]
    [InlineData(20, 12, 3, false, true, 3, 10)]
    public void Requests_start_within_the_limits(
        int frames,
        int loads,
        int background,
        bool paused,
        bool throttled,
        int waiting,
        int running
    )
    {
        using var stage = Start();
        using var server = new LoopbackServer(_ => { });
        ResourceDownloader.PauseDownloads = paused;
        ResourceDownloader.ThrottleDownloads = throttled;
        for (var i = 0; i < loads + background; i++)
            Request(server, $"{i}", background: i >= loads);

        stage.Step(frames);

        Assert.Equal($"_queuedRequests: {waiting}\n_activeRequests: {running}", Downloader.ToString());
    }

    [Fact]
    public void Promotion_moves_only_the_first_queued_request_for_the_address()
    {
        using var stage = Start();
        using var server = new LoopbackServer(request => request.Reply(s_body));
        // Pausing keeps all three requests in the queue, so that only the promoted one can start.
        Downloader.IsPaused = true;
        foreach (var name in new[] { "a", "b", "b" })
            Request(server, name, background: true);

        Downloader.Prioritize($"{server.Url}/b");
        stage.RunUntilWorkers(() => _completions.Count > 0);

        Assert.Equal(["b"], Cached);
        // Left waiting are "a" and the second "b", although the file for "b" has arrived by now.
        Assert.Equal("_queuedRequests: 2\n_activeRequests: 0", Downloader.ToString());
    }

    [Fact]
    public void A_limit_below_one_is_refused()
    {
        using var stage = Start();

        var refusal = Assert.Throws<ArgumentException>(
            "maxRequests",
            () => ResourceDownloader.MaxConcurrentRequests = 0
        );

        // Only the start is compared, because ArgumentException appends the parameter name to its
        // message.
        Assert.StartsWith("MaxRequests must be 1 or greater.", refusal.Message);
    }

    private static Stage Start(string? dataFolder = null)
    {
        var stage = new Stage(dataFolder: dataFolder);

        // Twice, as a second boot would: the scheduling step must still run once a frame.
        ResourceDownloader.Init();
        ResourceDownloader.Init();
        return stage;
    }

    /// <summary>
    /// Uses the name for both address and destination, so equal names mean the same file. All
    /// requests share the same callbacks, so the fields hold totals for the test and not for one
    /// request.
    /// </summary>
    private void Request(LoopbackServer server, string name, bool background = false, int retries = 0) =>
        Downloader.AddToDownloadQueue(
            $"{server.Url}/{name}",
            $"{Downloader.DestinationFolder}/{name}",
            background,
            retries,
            totalLengthReporter: _announced.Add,
            downloadedLengthReporter: count => _downloaded = count,
            onComplete: _completions.Add
        );
}
