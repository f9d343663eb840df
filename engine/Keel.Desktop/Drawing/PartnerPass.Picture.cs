/*
 * Makes the colour and depth textures that the partner draws into, and lets go of them along with
 * its meshes and programs. Fit makes them anew when _size no longer equals _pictureSize, and
 * Finish reads them from the window's context. Clean runs on the partner's thread, at a full
 * tidying and as the thread ends, and first waits on _merged, the fence that Finish leaves.
 */
using Silk.NET.OpenGL;

namespace Keel.Desktop;

// The partner's picture, which the window's context reads, and the letting go of all that the partner holds.
internal sealed partial class PartnerPass
{
    /// <summary>A picture of the size asked for: its colours and depths are textures, which the window's context reads.</summary>
    private unsafe void Fit(GL gl)
    {
        if (_pictureSize == _size)
            return;

        // Comes before the new size is noted, as FreePicture resets _pictureSize: the other way
        // round, the sizes would never match and each call would make a new picture.
        FreePicture(gl);
        _pictureSize = _size;
        var (width, height) = ((uint)_size.X, (uint)_size.Y);
        var (color, depth) = (gl.GenTexture(), gl.GenTexture());
        gl.BindTexture(TextureTarget.Texture2D, color);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            width,
            height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            null
        );
        // Only level 0 exists, and the default filter wants mipmaps, without which the texture
        // would be incomplete.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Nearest);
        gl.BindTexture(TextureTarget.Texture2D, depth);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.DepthComponent24,
            width,
            height,
            0,
            PixelFormat.DepthComponent,
            PixelType.UnsignedInt,
            null
        );
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Nearest);

        // Contexts share textures but not framebuffers, so this one serves the partner's context
        // alone.
        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2D,
            color,
            0
        );
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthAttachment,
            TextureTarget.Texture2D,
            depth,
            0
        );
        _picture = (framebuffer, color, depth);
    }

    private void FreePicture(GL gl)
    {
        if (_picture.Framebuffer == 0)
            return;

        gl.DeleteFramebuffer(_picture.Framebuffer);
        gl.DeleteTexture(_picture.Color);
        gl.DeleteTexture(_picture.Depth);
        (_picture, _pictureSize) = (default, default);
    }

    private void Clean(GL gl)
    {
        // The picture goes only once the window's context has read it, or a second has passed.
        if (_merged != 0)
        {
            gl.ClientWaitSync(_merged, SyncObjectMask.Bit, 1_000_000_000);
            gl.DeleteSync(_merged);
        }
        _merged = 0;
        FreePicture(gl);
        foreach (var mesh in _meshes.Values)
            mesh.Dispose();
        foreach (var program in _programs.Values)
            program.Dispose();
        // Emptied because the thread goes on after a tidying, and must not find disposed objects
        // here.
        _meshes.Clear();
        _programs.Clear();
    }
}
