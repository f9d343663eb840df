using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Keel.Testing;

/// <summary>A real HTTP server on this machine, written on bare sockets so that it can misbehave.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<Exchange> _exchanges = [];

    // A proxy that the machine's environment names would be asked for loopback addresses too.
    static LoopbackServer() => HttpClient.DefaultProxy = new WebProxy();

    /// <param name="answer">Run for each request. One that it does not end stays open, for the test to go on with.</param>
    public LoopbackServer(Action<Exchange> answer)
    {
        _listener.Start();
        Url = $"http://{_listener.LocalEndpoint}";
        new Thread(() => Serve(answer)) { IsBackground = true }.Start();
    }

    public string Url { get; }

    public IReadOnlyList<Exchange> Requests => [.. _exchanges];

    public void Dispose()
    {
        _listener.Dispose();
        foreach (var exchange in _exchanges)
            exchange.Close();
    }

    private void Serve(Action<Exchange> answer)
    {
        try
        {
            while (true)
            {
                if (Receive(_listener.AcceptSocket()) is not { } exchange)
                    continue;

                _exchanges.Enqueue(exchange);
                answer(exchange);
            }
        }
        catch (Exception stop) when (stop is SocketException or IOException or InvalidOperationException)
        {
            // The test is over.
        }
    }

    private Exchange? Receive(Socket socket)
    {
        // One character for each byte, so that the content length counts both.
        var reader = new StreamReader(new NetworkStream(socket), Encoding.Latin1);
        if (reader.ReadLine()?.Split(' ') is not [var method, var path, _])
            return null;

        var headers = new WebHeaderCollection();
        while (reader.ReadLine() is { Length: > 0 } line)
            headers.Add(line);
        var body = new char[int.Parse(headers["Content-Length"] ?? "0")];
        reader.ReadBlock(body);
        var text = Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body));
        return new Exchange(socket, _exchanges.Count, method, path, headers["Content-Type"], text);
    }

    /// <summary>One request, numbered from 0.</summary>
    public sealed record Exchange(Socket Socket, int Number, string Method, string Path, string? Type, string Body)
    {
        public void Reply(byte[] body, string headers = "", int status = 200)
        {
            Begin($"Content-Length: {body.Length}\r\n{headers}", status);
            Send(body);
            Close();
        }

        /// <summary>Sends the packed body, or a part of it, without saying how long it is.</summary>
        public void ReplyGzipped(byte[] body, Range? part = null)
        {
            using var packed = new MemoryStream();
            using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
                gzip.Write(body);
            Begin("Content-Encoding: gzip\r\n");
            Send(packed.ToArray()[part ?? Range.All]);
            Close();
        }

        /// <summary>Announces a body and hangs up half way through it.</summary>
        public void Drop(byte[] body)
        {
            Begin($"Content-Length: {body.Length}\r\n");
            Send(body[..(body.Length / 2)]);
            Close();
        }

        public void Begin(string headers = "", int status = 200) =>
            Send(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nConnection: close\r\n{headers}\r\n"));

        public void Send(byte[] bytes) => Socket.Send(bytes);

        public void Close() => Socket.Dispose();
    }
}
