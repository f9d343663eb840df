using System.Text.Json;

namespace Baker;

/// <summary>
/// The Baker's output, held by one bake at a time. Every file passes through a cache in which it is named by its hash,
/// and reaches its place only when it differs from what lies there, so that later build steps see no change either.
/// </summary>
internal sealed class OutputFolder : IDisposable
{
    public const string Baked = "baked";
    public const string Remote = "remote";

    private readonly string _root;
    private readonly string _blobs;
    private readonly FileStream _lock;

    public OutputFolder(string root)
    {
        _root = root;
        _blobs = Directory.CreateDirectory(Path.Combine(root, "cache", "files")).FullName;
        _lock = Lock(Path.Combine(root, "cache", "lock"));
    }

    /// <summary>Puts a file into the cache and returns its hash.</summary>
    public string Store(byte[] bytes)
    {
        var hash = Fingerprint.Of(bytes);
        if (!Has(hash))
            Replace(Path.Combine(_blobs, hash), bytes);
        return hash;
    }

    public bool Has(string hash) => File.Exists(Path.Combine(_blobs, hash));

    public byte[] Fetch(string hash) => File.ReadAllBytes(Path.Combine(_blobs, hash));

    /// <summary>What the last bake noted under a name; empty when there is no such note, or one of another shape.</summary>
    public Dictionary<string, T> Recall<T>(string name)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, T>>(File.ReadAllBytes(NotePath(name))) ?? [];
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            return [];
        }
    }

    public void Note<T>(string name, Dictionary<string, T> note) =>
        Replace(NotePath(name), JsonSerializer.SerializeToUtf8Bytes(note));

    /// <summary>Turns the cache into a content folder, given a catalogue that names files by their hashes.</summary>
    public string Rehearse(byte[] catalogue)
    {
        Replace(Path.Combine(_blobs, Catalogue.FileName), catalogue);
        return _blobs;
    }

    /// <summary>Makes the output hold exactly these files, given as hashes by path.</summary>
    public void Publish(Dictionary<string, string> files)
    {
        const string Published = "published";
        var before = Recall<string>(Published);

        // Should this bake be cut short, the next one must neither trust nor overlook a file that it has touched.
        Note(
            Published,
            before
                .Keys.Union(files.Keys)
                .ToDictionary(path => path, path => IsUnchanged(path) ? before[path] : string.Empty)
        );
        foreach (var stale in before.Keys.Except(files.Keys).Select(PathOf).Where(File.Exists))
            File.Delete(stale);
        foreach (var (path, hash) in files)
            if (!IsUnchanged(path) || !File.Exists(PathOf(path)))
                Replace(PathOf(path), Fetch(hash));
        Note(Published, files);

        bool IsUnchanged(string path) => before.GetValueOrDefault(path) == files.GetValueOrDefault(path);
    }

    /// <summary>Drops all other files from the cache.</summary>
    public void KeepOnly(IEnumerable<string> hashes)
    {
        var kept = hashes.ToHashSet();
        foreach (var file in Directory.GetFiles(_blobs).Where(file => !kept.Contains(Path.GetFileName(file))))
            File.Delete(file);
    }

    public void Dispose() => _lock.Dispose();

    private static FileStream Lock(string path)
    {
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (File.Exists(path))
            {
                Thread.Sleep(50);
            }
        }
    }

    private string PathOf(string path) => Path.Combine(_root, path);

    private string NotePath(string name) => Path.Combine(_root, "cache", $"{name}.json");

    private void Replace(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = Path.Combine(_blobs, $"{Guid.NewGuid()}.draft");
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, path, overwrite: true);
    }
}
