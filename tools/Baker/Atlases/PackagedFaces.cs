using System.Reflection.PortableExecutable;

namespace Baker.Atlases;

/// <summary>The font files of the Inter package, which lie in its assembly's one resource behind a small index.</summary>
internal static class PackagedFaces
{
    /// <summary>The files by name, such as "Inter-Bold.ttf".</summary>
    public static Dictionary<string, byte[]> Read()
    {
        using var assembly = new PEReader(typeof(PackagedFaces).Assembly.GetManifestResourceStream("Inter")!);
        var resources = assembly.GetSectionData(
            assembly.PEHeaders.CorHeader!.ResourcesDirectory.RelativeVirtualAddress
        );
        byte[] bytes = [.. resources.GetContent()];
        using var index = new BinaryReader(new MemoryStream(bytes));

        _ = index.ReadInt32(); // The resource's length.
        var filesStart = index.ReadInt32() + (int)index.BaseStream.Position;
        _ = index.ReadInt32(); // The index's version.
        var files = new Dictionary<string, byte[]>();
        for (var left = index.ReadInt32(); left > 0; left--)
        {
            var (path, start, length) = (index.ReadString(), filesStart + index.ReadInt32(), index.ReadInt32());
            files[Path.GetFileName(path)] = bytes[start..(start + length)];
        }
        return files;
    }
}
