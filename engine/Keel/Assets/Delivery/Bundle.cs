using System.IO.Compression;

namespace Keel;

/// <summary>An open zip of baked files.</summary>
public sealed class Bundle : IDisposable
{
    private readonly ZipArchive _zip;

    private Bundle(ZipArchive zip) => _zip = zip;

    /// <summary>Opens a bundle's file; the work yields null when it is missing or is no bundle.</summary>
    public static Work<Bundle?> Load(string path) =>
        Work.Start(() =>
        {
            try
            {
                // Read whole, so that the file stays free to be replaced in the cache.
                var zip = new ZipArchive(new MemoryStream(LocalFile.Read(path)));

                // The directory is read on first use, and a damaged one should show here.
                _ = zip.Entries;
                return new Bundle(zip);
            }
            catch (Exception error) when (error is InvalidDataException || error.IsFileError())
            {
                return null;
            }
        });

    public bool Contains(string file)
    {
        lock (_zip)
            return _zip.GetEntry(file) is not null;
    }

    /// <summary>Unpacks one file, on any thread.</summary>
    public byte[] Read(string file)
    {
        lock (_zip)
            return LocalFile.Unpack(_zip, file);
    }

    public void Dispose()
    {
        lock (_zip)
            _zip.Dispose();
    }
}
