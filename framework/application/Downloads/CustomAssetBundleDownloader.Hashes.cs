using System.Security.Cryptography;
using TarnRuntime.Application.Manager.Network;
using TarnRuntime.Util;

namespace TarnRuntime.Application.Manager.Resource;

// What a caller needs to verify a bundle by its content, which the downloader itself does not do.
public sealed partial class CustomAssetBundleDownloader
{
    /// <inheritdoc cref="HttpDownloader.CopyToAsync"/>
    public static Task CopyToAsync(
        Stream source,
        Stream destination,
        int bufferSize,
        Action<long>? progress = null,
        CancellationToken cancellationToken = default
    ) => HttpDownloader.CopyToAsync(source, destination, bufferSize, progress, cancellationToken);

    /// <inheritdoc cref="HttpDownloader.CheckHash"/>
    public static bool CheckHash(string? sentHash, Stream stream) => HttpDownloader.CheckHash(sentHash, stream);

    /// <inheritdoc cref="HttpDownloader.GetHash"/>
    public static string? GetHash(HttpResponseMessage message) => HttpDownloader.GetHash(message);

    public static string Md5Hash(Stream stream) => ToHex(MD5.HashData(stream));

    public static string Md5Hash(byte[] bytes) => Hashing.Md5Hash(bytes);

    public static string ToHex(byte[] bytes) => Hashing.ToHex(bytes);
}
