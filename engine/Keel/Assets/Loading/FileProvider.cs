/*
 * Reads baked files in two steps: Provide starts the work, and the wait callback, run from
 * Provision.TryFinish, collects the result and completes the provision. An exception in either
 * step fails the provision.
 */
namespace Keel;

/// <summary>Provides the assets that lie as plain files in the content folder.</summary>
internal sealed class FileProvider(string folder) : AssetProvider
{
    public override void Provide(Provision provision)
    {
        var file = provision.Store.Resolve(provision.Location);
        // An empty file name stands for no file: the asset is read from zero bytes.
        var work = provision.Read(() =>
            file == "" ? [] : ReadWhole(Path.Combine(folder, file), provision.Location.Checksum)
        );
        provision.ProgressCallback = () => work.Progress;
        provision.WaitCallback = () =>
        {
            provision.Complete(work.Finish());
            return true;
        };
    }

    private static byte[] ReadWhole(string path, uint? checksum) =>
        File.ReadAllBytes(path) is var bytes && (checksum is null || checksum == Checksum.Of(bytes))
            ? bytes
            : throw new InvalidDataException($"The file '{path}' is damaged.");
}
