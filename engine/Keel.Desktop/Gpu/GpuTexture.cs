using Silk.NET.OpenGL;

namespace Keel.Desktop;

/// <summary>A texture on the GPU.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private readonly GL _gl;

    public GpuTexture(GL gl, Texture texture)
    {
        _gl = gl;
        Handle = gl.GenTexture();
        Bind(0);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);

        // Blending two sizes as well would double the cost of a sample in software. Told of mipmaps before it gets
        // the picture, a driver leaves room for them, and need not move it.
        Set(GLEnum.TextureMinFilter, texture.HasMipmaps ? GLEnum.LinearMipmapNearest : GLEnum.Linear);

        // Software renderers filter bytes in bytes, which frays the edges of large distance-field text.
        var (stored, given) = texture.IsGrey ? (InternalFormat.R16, GLEnum.Red) : (InternalFormat.Rgba8, GLEnum.Rgba);
        var (width, height) = ((uint)texture.Width, (uint)texture.Height);
        gl.TexImage2D(GLEnum.Texture2D, 0, stored, width, height, 0, given, GLEnum.UnsignedByte, null);
        texture.ReadRows(
            (y, texels) => gl.TexSubImage2D(GLEnum.Texture2D, 0, 0, y, width, 1, given, GLEnum.UnsignedByte, texels)
        );

        var wrap = texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        Set(GLEnum.TextureWrapS, wrap);
        Set(GLEnum.TextureWrapT, wrap);
        if (texture.IsGrey)
        {
            Set(GLEnum.TextureSwizzleG, GLEnum.Red);
            Set(GLEnum.TextureSwizzleB, GLEnum.Red);
        }

        if (texture.HasMipmaps)
            gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    public uint Handle { get; }

    public void Bind(int unit)
    {
        _gl.ActiveTexture(TextureUnit.Texture0 + unit);
        _gl.BindTexture(TextureTarget.Texture2D, Handle);
    }

    public void Dispose() => _gl.DeleteTexture(Handle);

    private void Set(GLEnum name, GLEnum value) => _gl.TexParameter(GLEnum.Texture2D, name, (int)value);
}
