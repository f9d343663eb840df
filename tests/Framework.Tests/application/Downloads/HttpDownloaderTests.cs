/*
 * Checks the one-off HTTP downloader: its attempts, its hash check, its progress reports and the
 * copy loop beneath it. The first test scripts the server's answers by name through Answer and
 * compares the file on disk, while the second downloads into memory and varies the hash headers.
 * The last two call the copy routines directly, with a synthetic stream for size and bad arguments
 * for validation.
 */
using System.Security.Cryptography;
using TarnRuntime.Application.Manager.Network;

namespace Framework.Tests.Downloads;

public sealed class HttpDownloaderTests
{
    /// <summary>
    /// The cast keeps the low eight bits, so index 37 gives 259 and is stored as 3. The pattern
    /// repeats after 256 bytes.
    /// </summary>
    private static readonly byte[] s_body = [.. Enumerable.Range(0, 200_000).Select(i => (byte)(i * 7))];

    private static CancellationToken Token => TestContext.Current.CancellationToken;

    /// <summary>
    /// Each word answers one attempt, and a 404 uses up an attempt like a dropped connection does.
    /// A fourth request would index past the end of the three-word rows.
    /// </summary>
    [Theory]
    [InlineData("whole", true)]
    [InlineData("gzip", true)]
    [InlineData("unmeasured", true)]
    [InlineData("drop 404 whole", true)]
    [InlineData("404 cut-gzip cut-chunk", false)]
    public void A_file_gets_three_attempts_and_stays_only_when_its_body_ended_cleanly(string answers, bool success)
    {
        using var stage = new Stage();
        using var server = new LoopbackServer(request => Answer(request, answers.Split(' ')[request.Number]));
        var file = $"{stage.Engine.Options.DataFolder}/chart.bin";

        var result = stage.AwaitWorkers(HttpDownloader.DownloadAsync(server.Url, file, cancellationToken: Token));

        Assert.Equal((success, answers.Split(' ').Length), (result, server.Requests.Count));
        // On failure both sides are null, which demands that no partial file is left behind.
        Assert.Equal(success ? s_body : null, File.Exists(file) ? File.ReadAllBytes(file) : null);
    }

    /// <summary>
    /// {0} becomes the MD5 in Base64 and {1} the same hash in lower-case hex. The first row passes
    /// despite its wrong ETag, so Content-MD5 takes precedence, and the last shows that a missing
    /// hash counts as a mismatch.
    /// </summary>
    [Theory]
    [InlineData("Content-MD5: {0}\r\nETag: \"beef\"\r\n", true)]
    [InlineData("ETag: \"{1}\"\r\n", true)]
    [InlineData("ETag: \"beef\"\r\n", false)]
    [InlineData("", false)]
    public void A_checked_download_must_match_the_hash_that_the_server_sent(string headers, bool matches)
    {
        using var stage = new Stage();
        var digest = MD5.HashData(s_body);
        headers = string.Format(headers, Convert.ToBase64String(digest), Convert.ToHexStringLower(digest));
        using var server = new LoopbackServer(request => request.Reply(s_body, headers));
        var (lengths, shares) = (new List<long>(), new List<float>());

        var download = HttpDownloader.DownloadAsync(
            server.Url,
            new MemoryStream(),
            true,
            lengths.Add,
            shares.Add,
            Token
        );

        Assert.Equal(matches, stage.AwaitWorkers(download));
        Assert.Equal([s_body.Length], lengths);
        Assert.Equal(shares.Order(), shares);
        // Needs at least two reports, the first below one half and the last exactly 1, so a single
        // report at the end would fail.
        Assert.True(shares is [> 0f and < 0.5f, .., 1f]);
    }

    [Fact]
    public async Task The_running_total_goes_beyond_two_gigabytes()
    {
        var total = 0L;

        // 3L << 30 is 3,221,225,472, above the int limit of 2,147,483,647, so a total kept in an
        // int would go wrong.
        await HttpDownloader.CopyToAsync(new Ocean(3L << 30), Stream.Null, 1 << 24, copied => total = copied, Token);

        Assert.Equal(3L << 30, total);
    }

    [Fact]
    public void A_copy_names_the_argument_that_it_cannot_work_with()
    {
        var closed = new MemoryStream();
        closed.Dispose();

        // Several arguments are bad at once, and the name expected is that of the first: source,
        // then destination, then buffer size.
        Assert.Throws<ArgumentNullException>("source", () => HttpDownloader.CheckCopyToAsync(null!, null!, -1));
        Assert.Throws<ArgumentException>("source", () => HttpDownloader.CheckCopyToAsync(closed, null!, -1));
        Assert.Throws<ArgumentException>("destination", () => HttpDownloader.CheckCopyToAsync(Stream.Null, closed, -1));
        Assert.Throws<ArgumentOutOfRangeException>(
            "bufferSize",
            () => HttpDownloader.CheckCopyToAsync(Stream.Null, Stream.Null, -1)
        );
    }

    private static void Answer(LoopbackServer.Exchange request, string how)
    {
        switch (how)
        {
            case "drop":
                request.Drop(s_body);
                break;
            case "gzip":
                request.ReplyGzipped(s_body);
                break;
            case "cut-gzip":
                // Only the first 100 compressed bytes are sent, so the gzip data breaks off early.
                request.ReplyGzipped(s_body, ..100);
                break;
            case "unmeasured":
                // No length is announced, so only the Close after the switch tells the client that
                // the body has ended.
                request.Begin();
                request.Send(s_body);
                break;
            case "cut-chunk":
                request.Begin("Transfer-Encoding: chunked\r\n");
                // One complete chunk of four bytes, without the zero-length chunk that must end a
                // chunked body.
                request.Send("4\r\nahoy\r\n"u8.ToArray());
                break;
            default:
                request.Reply(s_body, status: how == "404" ? 404 : 200);
                break;
        }
        request.Close();
    }

    /// <summary>So many bytes of nothing in particular, without the memory to hold them.</summary>
    private sealed class Ocean(long left) : MemoryStream
    {
        /// <summary>
        /// Leaves the buffer as it is and only counts down. Once nothing is left it returns 0,
        /// which a reader takes as the end of the stream.
        /// </summary>
        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
        {
            var count = (int)Math.Min(buffer.Length, left);
            left -= count;
            return ValueTask.FromResult(count);
        }
    }
}
