using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using TarnRuntime.Util;

namespace TarnRuntime.Application.Manager.Network;

/// <summary>Downloads plain files over HTTP. Its callbacks come on worker threads.</summary>
public static class HttpDownloader
{
    private const int Attempts = 3;
    private const int ChunkSize = 81_920;

    private static readonly Slot<HttpClient> s_client = new(CreateClient);

    public static HttpClient HttpClientInstance => s_client.Value;

    /// <summary>Tries up to three times, and answers whether the file was written completely; if not, there is none.</summary>
    public static async Task<bool> DownloadAsync(
        string requestUri,
        string destinationFile,
        Action<long>? length = null,
        Action<float>? progress = null,
        CancellationToken cancellationToken = default
    )
    {
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            using (var file = File.Create(destinationFile))
                if (
                    await DownloadAsync(requestUri, file, false, length, progress, cancellationToken)
                        .ConfigureAwait(false)
                )
                    return true;
            File.Delete(destinationFile);
        }
        return false;
    }

    /// <summary>Answers whether the whole body was written and, if asked, matches the hash that the server sent.</summary>
    /// <param name="requestUri">The address to fetch.</param>
    /// <param name="destination">Must be in memory for the hash to be checked.</param>
    /// <param name="checkHash">See <see cref="GetHash"/>.</param>
    /// <param name="length">Receives the content length in bytes, when there is one and progress is wanted.</param>
    /// <param name="progress">Receives the completed fraction, when the length is known.</param>
    /// <param name="cancellationToken">Ends the download with a cancellation.</param>
    public static async Task<bool> DownloadAsync(
        string requestUri,
        Stream destination,
        bool checkHash = false,
        Action<long>? length = null,
        Action<float>? progress = null,
        CancellationToken cancellationToken = default
    )
    {
        using var response = await HttpClientInstance
            .GetAsync(requestUri, HttpCompletionOption.ResponseHeadersRead, cancellationToken)
            .ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
            return false;

        var total = progress is null ? null : response.Content.Headers.ContentLength;
        if (total is { } known)
            length?.Invoke(known);
        try
        {
            using var body = await response.Content.ReadAsStreamAsync(cancellationToken).ConfigureAwait(false);
            Action<long>? report = total is null ? null : copied => progress!((float)copied / total.Value);
            await CopyToAsync(body, destination, ChunkSize, report, cancellationToken).ConfigureAwait(false);
        }
        catch (Exception cut)
            when (cut is HttpIOException or InvalidDataException or { InnerException: SocketException })
        {
            // A body is held to its length, its last chunk or its gzip trailer, so one that ends cleanly is whole.
            return false;
        }
        if (total is not null)
            progress!(1f);
        return !checkHash || CheckHash(GetHash(response), destination);
    }

    /// <summary>Whether a stream is in memory and has that MD5 digest, in hexadecimal of either case.</summary>
    public static bool CheckHash(string? sentHash, Stream stream) =>
        stream is MemoryStream memory
        && Hashing.Md5Hash(memory.ToArray()).Equals(sentHash, StringComparison.OrdinalIgnoreCase);

    /// <summary>The response's Content-MD5 in hexadecimal, else its entity tag without quotes, else null.</summary>
    public static string? GetHash(HttpResponseMessage message) =>
        message.Content.Headers.ContentMD5 is { } digest
            ? Hashing.ToHex(digest)
            : message.Headers.ETag?.Tag.Replace("\"", "");

    public static void CheckCopyToAsync(Stream source, Stream destination, int bufferSize)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!source.CanRead)
            throw new ArgumentException("Has to be readable", nameof(source));
        ArgumentNullException.ThrowIfNull(destination);
        if (!destination.CanWrite)
            throw new ArgumentException("Has to be writable", nameof(destination));
        ArgumentOutOfRangeException.ThrowIfNegative(bufferSize);
    }

    /// <summary>Copies a buffer at a time, and reports the bytes so far after each.</summary>
    public static async Task CopyToAsync(
        Stream source,
        Stream destination,
        int bufferSize,
        Action<long>? progress = null,
        CancellationToken cancellationToken = default
    )
    {
        CheckCopyToAsync(source, destination, bufferSize);
        var buffer = new byte[bufferSize];
        var copied = 0L;
        while (await source.ReadAsync(buffer, cancellationToken).ConfigureAwait(false) is > 0 and var count)
        {
            await destination.WriteAsync(buffer.AsMemory(0, count), cancellationToken).ConfigureAwait(false);
            copied += count;
            progress?.Invoke(copied);
        }
    }

    private static HttpClient CreateClient() =>
        new(new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.GZip })
        {
            Timeout = TimeSpan.FromSeconds(30),
            DefaultRequestHeaders = { AcceptEncoding = { new StringWithQualityHeaderValue("gzip") } },
        };
}
