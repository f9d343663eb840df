using System.Net;
using System.Net.Sockets;

namespace Keel;

/// <summary>One GET, of a web address or a local file. It runs on a worker and is watched from the main thread.</summary>
public sealed class Fetch : IDisposable
{
    // Stalls are the caller's to judge, by the game's clock.
    private static readonly HttpClient s_client = new(
        new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.GZip }
    )
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private static readonly Slot<OpenFetches> s_open = new(() => []);

    private readonly CancellationTokenSource _abort = new();
    private readonly string? _destination;
    private readonly string? _draft;
    private long _bytesReceived;
    private long _announcedLength = -1;
    private volatile FetchState _state;

    /// <summary>Starts fetching into <see cref="Bytes"/>, or into a file, which only a whole body replaces.</summary>
    public Fetch(string address, string? destination = null)
    {
        _destination = destination;
        _draft = destination is null ? null : $"{destination}.{Guid.NewGuid():N}.part";
        s_open.Value.Add(this);
        Task.Run(() => RunAsync(address)).Forget();
    }

    public FetchState State => _state;

    public bool IsDone => _state != FetchState.Running;

    public long BytesReceived => Interlocked.Read(ref _bytesReceived);

    /// <summary>The response's content length, once its headers are in and if they state one.</summary>
    public long? AnnouncedLength => Interlocked.Read(ref _announcedLength) is >= 0 and var length ? length : null;

    /// <summary>The body, when no file was named.</summary>
    public byte[] Bytes { get; private set; } = [];

    public string? Error { get; private set; }

    /// <summary>Whether a path has to be fetched, as it is an address and not that of an existing local file.</summary>
    public static bool IsNeededFor(string path) => path.Contains("://") && !File.Exists(LocalFile.PathOf(path));

    /// <summary>Waits frame by frame, and answers whether the whole body arrived.</summary>
    public async Task<bool> WaitAsync()
    {
        while (!IsDone)
            await Wait.NextFrame();
        return State == FetchState.Succeeded;
    }

    /// <summary>Aborts a running fetch, as the end of the engine does. From then on it has no file on the disk.</summary>
    public void Dispose()
    {
        s_open.Value.Remove(this);
        lock (_abort)
        {
            _abort.Cancel();
            DeleteDraft();
        }
    }

    private async Task RunAsync(string address)
    {
        try
        {
            await using (var sink = OpenSink())
            {
                await ReceiveAsync(address, sink);
                Bytes = (sink as MemoryStream)?.ToArray() ?? [];
            }
            lock (_abort)
            {
                _abort.Token.ThrowIfCancellationRequested();
                if (_draft is not null)
                    File.Move(_draft, _destination!, overwrite: true);
            }
            _state = FetchState.Succeeded;
        }
        catch (Exception error)
        {
            DeleteDraft();
            Error = error.Message;
            _state = error switch
            {
                HttpRequestException { StatusCode: not null } => FetchState.ProtocolError,
                HttpRequestException or HttpIOException or OperationCanceledException => FetchState.ConnectionError,
                IOException { InnerException: SocketException } => FetchState.ConnectionError,
                _ => FetchState.DataError,
            };
        }
    }

    private Stream OpenSink()
    {
        if (_draft is null)
            return new MemoryStream();

        lock (_abort)
        {
            _abort.Token.ThrowIfCancellationRequested();
            if (Path.GetDirectoryName(_draft) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
            return new FileStream(_draft, FileMode.Create, FileAccess.Write, FileShare.Delete);
        }
    }

    private void DeleteDraft()
    {
        lock (_abort)
            if (File.Exists(_draft))
                File.Delete(_draft);
    }

    private async Task ReceiveAsync(string address, Stream sink)
    {
        if (!address.StartsWith("http://") && !address.StartsWith("https://"))
        {
            await CopyAsync(new MemoryStream(LocalFile.Read(address)), sink);
            return;
        }
        using var response = await s_client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, _abort.Token);
        response.EnsureSuccessStatusCode();
        Interlocked.Exchange(ref _announcedLength, response.Content.Headers.ContentLength ?? -1);
        await CopyAsync(await response.Content.ReadAsStreamAsync(_abort.Token), sink);
    }

    private async Task CopyAsync(Stream body, Stream sink)
    {
        var buffer = new byte[1 << 16];
        while (await body.ReadAsync(buffer, _abort.Token) is > 0 and var count)
        {
            sink.Write(buffer, 0, count);
            Interlocked.Add(ref _bytesReceived, count);
        }
    }

    private sealed class OpenFetches : HashSet<Fetch>, IDisposable
    {
        public void Dispose()
        {
            foreach (var fetch in this.ToArray())
                fetch.Dispose();
        }
    }
}
