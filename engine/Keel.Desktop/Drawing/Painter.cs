using Silk.NET.OpenGL;

namespace Keel.Desktop;

/// <summary>What all passes share: the context, the GPU's copies of assets, and the drawing state.</summary>
internal sealed class Painter(GL gl) : IDisposable
{
    public GL Gl => gl;

    public GpuAssets Assets { get; } = new(gl);

    public DrawStatistics Statistics { get; set; }

    /// <summary>One of the shaders that are part of the engine.</summary>
    public static Shader BuiltInShader(string name) => Shader.FromResource(typeof(Painter).Assembly, name);

    /// <summary>Sets a program up with the values and textures of the blocks, the first that has one winning.</summary>
    public bool Use(GpuProgram program, params ReadOnlySpan<PropertyBlock?> blocks)
    {
        if (!program.Works)
            return false;

        program.Use(blocks);

        // Making a texture disturbs unit 0, so that one is bound last.
        for (var unit = program.Samplers.Count - 1; unit >= 0; unit--)
            TextureFor(program.Samplers[unit], blocks).Bind(unit);
        return true;
    }

    /// <summary>The texture of the first block that has one by that name, made if it is not yet on the GPU.</summary>
    public GpuTexture TextureFor(ShaderProperty sampler, params ReadOnlySpan<PropertyBlock?> blocks)
    {
        Texture? texture = null;
        for (var i = 0; texture is null && i < blocks.Length; i++)
            texture = blocks[i]?.GetTexture(sampler);
        return Assets.Of(texture);
    }

    public void SetState(DrawQueue queue, Culling cull)
    {
        var opaque = queue is DrawQueue.Ground or DrawQueue.Solid;
        Switch(EnableCap.Blend, !opaque);
        Switch(EnableCap.DepthTest, queue != DrawQueue.Foreground);
        gl.DepthMask(opaque);
        SetCulling(gl, cull);
    }

    /// <summary>For any context: the window's, or a partner's.</summary>
    public static void SetCulling(GL gl, Culling cull)
    {
        if (cull == Culling.None)
        {
            gl.Disable(EnableCap.CullFace);
            return;
        }

        gl.Enable(EnableCap.CullFace);
        gl.CullFace(cull == Culling.Front ? TriangleFace.Front : TriangleFace.Back);
    }

    /// <summary>The state for what lies flat on the picture: neither depth nor culling.</summary>
    public void SetFlatState(bool blended)
    {
        SetState(DrawQueue.Foreground, Culling.None);
        Switch(EnableCap.Blend, blended);
    }

    public void Switch(EnableCap feature, bool on)
    {
        if (on)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }

    public void Count(int indices, bool shared = false) =>
        Statistics = new DrawStatistics(
            Statistics.DrawCalls + 1,
            Statistics.Triangles + indices / 3,
            Statistics.SharedTriangles + (shared ? indices / 3 : 0)
        );

    public void Dispose() => Assets.Dispose();
}
