using System.Reflection;
using Baker;

namespace Keel.Testing;

/// <summary>A few content files in a temporary folder, and the Baker to run on them.</summary>
public sealed class ContentFixture : IDisposable
{
    private readonly TempFolder _root = new();

    public ContentFixture(params (string Path, string Text)[] files)
    {
        // The running test project and the layers that it was built on; content may name any of their types.
        var tests = Assembly.GetEntryAssembly()!;
        var scripts = new[] { "TarnRuntime", "Publisher", "ProjectRuntime" }
            .Where(name => File.Exists(Path.Combine(AppContext.BaseDirectory, $"{name}.dll")))
            .Select(Assembly.Load);
        var sources = Directory.CreateDirectory(Path.Combine(_root.Path, "content")).FullName;
        Options = new BakeOptions(sources, Path.Combine(_root.Path, "output"), [tests, .. scripts]);
        foreach (var (path, text) in files)
            Write(path, text);
    }

    public BakeOptions Options { get; }

    public string PathOf(string source) => Path.Combine(Options.Content, source);

    public void Write(string source, string text) => Write(source, System.Text.Encoding.UTF8.GetBytes(text));

    public void Write(string source, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(source))!);
        File.WriteAllBytes(PathOf(source), bytes);
    }

    public BakeReport Bake() => Baker.Bake.Run(Options);

    /// <summary>Bakes, fails on any mistake, and returns the folder to start an engine on.</summary>
    public string BakeCleanly() =>
        Bake().Mistakes is [_, ..] mistakes
            ? throw new InvalidOperationException($"The content has mistakes:\n{string.Join('\n', mistakes)}")
            : Options.Baked;

    public void Dispose() => _root.Dispose();
}
