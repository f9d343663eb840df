using Keel.Rendering;

namespace Keel.Tests.Rendering;

public sealed class TextureTests
{
    [Fact]
    public void A_texture_comes_back_from_its_png_the_same_way_up()
    {
        byte[] pixels = [255, 0, 0, 255, 0, 200, 0, 255, 0, 0, 90, 255, 1, 2, 3, 255, 9, 8, 7, 255, 250, 5, 128, 255];

        var read = Texture.Read(new AssetSource("picture", Png.Encode(new Texture(2, 3, pixels))));

        Assert.Equal(new Vector2(2, 3), read.Size);
        Assert.Equal(pixels, read.Pixels.ToArray());
        read.ForgetPixels();
        Assert.Equal(pixels, read.Pixels.ToArray());
    }
}
