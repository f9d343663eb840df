using Silk.NET.OpenGL;

namespace Keel.Desktop;

/// <summary>The GPU's copies of assets. Each is made when first asked for, and freed when its asset goes.</summary>
internal sealed class GpuAssets(GL gl) : IDisposable
{
    private readonly Dictionary<(Asset Asset, bool Variant), IDisposable> _copies = [];

    private readonly Texture _white = new(1, 1, [255, 255, 255, 255]);

    public int Count => _copies.Count;

    /// <summary>Pictures that workers unpack as they are read, for their copies here.</summary>
    public Unpacker Unpacker { get; } = new();

    /// <summary>How many copies have been freed so far.</summary>
    public int Frees { get; private set; }

    /// <summary>Plain white stands in for no texture.</summary>
    public GpuTexture Of(Texture? texture) =>
        (texture.IfAlive() ?? _white) is var wanted && wanted is RenderTexture drawn
            ? TargetOf(drawn).Texture!
            : Find<GpuTexture>(wanted) ?? Keep(wanted, new GpuTexture(gl, wanted, Unpacker.Take(wanted)));

    public GpuMesh Of(Mesh mesh) => Find<GpuMesh>(mesh) ?? Keep(mesh, new GpuMesh(gl, mesh));

    public GpuProgram Of(Shader shader, bool skinned = false) =>
        Find<GpuProgram>(shader, skinned)
        ?? Keep(shader, new GpuProgram(gl, shader, skinned ? $"#define SKINNED {Mesh.JointLimit}" : ""), skinned);

    public GpuTarget TargetOf(RenderTexture texture, bool multisampled = false) =>
        Find<GpuTarget>(texture, multisampled)
        ?? Keep(texture, new GpuTarget(gl, texture.Size, multisampled), multisampled);

    public void Free(Asset asset)
    {
        asset.Unloaded -= Free;
        foreach (var variant in (ReadOnlySpan<bool>)[false, true])
            if (_copies.Remove((asset, variant), out var copy))
            {
                copy.Dispose();
                Frees++;
            }
    }

    public void Dispose()
    {
        foreach (var (asset, _) in _copies.Keys.ToArray())
            Free(asset);
        Unpacker.Dispose();
    }

    private T? Find<T>(Asset asset, bool variant = false)
        where T : class => _copies.GetValueOrDefault((asset, variant)) as T;

    private T Keep<T>(Asset asset, T copy, bool variant = false)
        where T : IDisposable
    {
        if (!_copies.ContainsKey((asset, !variant)))
            asset.Unloaded += Free;
        _copies[(asset, variant)] = copy;
        return copy;
    }
}
