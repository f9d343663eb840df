/*
 * Wraps a framebuffer, either the window's or one made here with its own colour and depth-stencil
 * storage. A plain picture keeps its colours in a texture that can be sampled; a multisampled one
 * keeps them in a renderbuffer and has to be resolved through CopyTo. Clear acts on whatever is
 * bound, so Bind comes before it. CopyTo and Read change the framebuffer binding and do not
 * restore it.
 */
using Silk.NET.OpenGL;

namespace Keel.Desktop;

/// <summary>Something to draw into, with depth and stencil: a texture, a multisampled picture or the window.</summary>
internal sealed class GpuTarget : IDisposable
{
    private const uint Samples = 4;

    private readonly GL _gl;
    /// <summary>
    /// Stays 0 for the window, which is GL's name for the default framebuffer; deleting 0 does
    /// nothing.
    /// </summary>
    private readonly uint _framebuffer;
    private readonly List<uint> _renderbuffers = [];

    /// <summary>The window.</summary>
    public GpuTarget(GL gl) => _gl = gl;

    /// <summary>A picture of its own, which starts out clear.</summary>
    public GpuTarget(GL gl, Vector2 size, bool multisampled)
    {
        (_gl, Size, Multisampled) = (gl, size, multisampled);
        // Put back at the end, so a target can be created in the middle of drawing to another.
        var outer = (uint)gl.GetInteger(GLEnum.FramebufferBinding);
        _framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.Framebuffer, _framebuffer);
        if (multisampled)
            Attach(GLEnum.ColorAttachment0, GLEnum.Rgba8, Samples);
        else
        {
            Texture = new GpuTexture(gl, new RenderTexture((int)size.X, (int)size.Y));
            gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, Texture.Handle, 0);
        }
        // The sample count has to match the colour attachment's, or the framebuffer is incomplete.
        // Zero means ordinary storage.
        Attach(GLEnum.DepthStencilAttachment, GLEnum.Depth24Stencil8, multisampled ? Samples : 0);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.BindFramebuffer(GLEnum.Framebuffer, outer);
    }

    /// <summary>Pixels. Only the window's changes.</summary>
    public Vector2 Size { get; set; }

    public bool Multisampled { get; }

    /// <summary>None for the window and for a multisampled picture.</summary>
    public GpuTexture? Texture { get; }

    public void Bind()
    {
        _gl.BindFramebuffer(GLEnum.Framebuffer, _framebuffer);
        _gl.Viewport(0, 0, (uint)Size.X, (uint)Size.Y);
    }

    /// <summary>Clears the bound target's depth and stencil, and its colour if one is given.</summary>
    public void Clear(Color? color)
    {
        // Colour is multiplied by alpha first: (1, 0.5, 0, 0.5) clears to (0.5, 0.25, 0, 0.5).
        if (color is var (red, green, blue, alpha))
            _gl.ClearColor(red * alpha, green * alpha, blue * alpha, alpha);
        // The depth mask also governs clearing, so with writes left off by an earlier draw the old
        // depth would survive.
        _gl.DepthMask(true);
        _gl.Clear(
            ClearBufferMask.DepthBufferBit
                | ClearBufferMask.StencilBufferBit
                | (color is null ? 0 : ClearBufferMask.ColorBufferBit)
        );
    }

    /// <summary>Copies the colours to a target of the same size.</summary>
    public void CopyTo(GpuTarget other)
    {
        var (width, height) = ((int)Size.X, (int)Size.Y);
        _gl.BindFramebuffer(GLEnum.ReadFramebuffer, _framebuffer);
        _gl.BindFramebuffer(GLEnum.DrawFramebuffer, other._framebuffer);
        // Blitting from a multisampled framebuffer to a plain one averages the samples, which
        // needs equal rectangles.
        _gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
    }

    /// <summary>The colours, made opaque.</summary>
    public Texture Read()
    {
        var (width, height) = ((int)Size.X, (int)Size.Y);
        var pixels = new byte[width * height * 4];
        Bind();
        _gl.ReadPixels<byte>(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        // Alpha is every fourth byte: 3, 7, 11 and so on.
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        return new Texture(width, height, pixels);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(_framebuffer);
        _renderbuffers.ForEach(_gl.DeleteRenderbuffer);
        Texture?.Dispose();
    }

    /// <summary>
    /// Works on the framebuffer bound at the time and reads Size, so the constructor sets both
    /// first.
    /// </summary>
    private void Attach(GLEnum attachment, GLEnum format, uint samples)
    {
        var buffer = _gl.GenRenderbuffer();
        _renderbuffers.Add(buffer);
        _gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        _gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, samples, format, (uint)Size.X, (uint)Size.Y);
        _gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
    }
}
