using Silk.NET.OpenGL;

namespace Keel.Desktop;

/// <summary>A texture on the GPU.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private readonly GL _gl;
    private readonly GLEnum _given;
    private readonly (uint Width, uint Height) _size;

    /// <param name="unpacked">The texture unpacked already; the new one disposes it.</param>
    public GpuTexture(GL gl, Texture texture, UnpackedTexture? unpacked = null)
    {
        _gl = gl;
        Handle = gl.GenTexture();
        Bind(0);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);

        // Blending two sizes as well would double the cost of a sample in software. Told of mipmaps before it gets
        // the picture, a driver leaves room for them, and need not move it.
        Set(GLEnum.TextureMinFilter, texture.HasMipmaps ? GLEnum.LinearMipmapNearest : GLEnum.Linear);

        // Software renderers filter bytes in bytes, which frays the edges of large distance-field text.
        (var stored, _given) = texture.IsGrey ? (InternalFormat.R16, GLEnum.Red) : (InternalFormat.Rgba8, GLEnum.Rgba);
        _size = ((uint)texture.Width, (uint)texture.Height);
        var levels = texture.HasMipmaps ? Mipmaps.LevelCount(texture.Width, texture.Height) : 1;
        using (unpacked)
        {
            for (var level = 0; level < levels; level++)
            {
                var (width, height) = SizeOf(level);
                var texels = unpacked is null ? null : (void*)unpacked.Level(level);
                gl.TexImage2D(GLEnum.Texture2D, level, stored, width, height, 0, _given, GLEnum.UnsignedByte, texels);
            }

            // Otherwise the smaller copies are made here as the rows go by. A software renderer would draw each of
            // them, and compile shaders for that in the first frame that has a new picture.
            if (unpacked is null)
                Mipmaps.ReadLevels(texture, levels > 1, Upload);
        }
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxLevel, levels - 1);

        var wrap = texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        Set(GLEnum.TextureWrapS, wrap);
        Set(GLEnum.TextureWrapT, wrap);
        if (texture.IsGrey)
        {
            Set(GLEnum.TextureSwizzleG, GLEnum.Red);
            Set(GLEnum.TextureSwizzleB, GLEnum.Red);
        }
    }

    public uint Handle { get; }

    public void Bind(int unit) => Bind(_gl, unit, Handle);

    /// <summary>Binds a texture of any context, by its name there.</summary>
    public static void Bind(GL gl, int unit, uint texture)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, texture);
    }

    public void Dispose() => _gl.DeleteTexture(Handle);

    private (uint Width, uint Height) SizeOf(int level) =>
        (Math.Max(_size.Width >> level, 1), Math.Max(_size.Height >> level, 1));

    private void Upload(int level, int y, ReadOnlySpan<byte> texels) =>
        _gl.TexSubImage2D(GLEnum.Texture2D, level, 0, y, SizeOf(level).Width, 1, _given, GLEnum.UnsignedByte, texels);

    private void Set(GLEnum name, GLEnum value) => _gl.TexParameter(GLEnum.Texture2D, name, (int)value);
}
