using Keel.Rendering;
using Keel.Ui;

namespace Keel.Testing;

/// <summary>Assets with round numbers.</summary>
public static class Samples
{
    /// <summary>Every character is one em square, and its code is the x of its place in the atlas.</summary>
    public static Font BlockFont(string characters = "abcdefghijklmnopqrstuvwxyz|") =>
        new()
        {
            Atlas = new Texture(1, 1, [0]),
            Spread = 0.1f,
            Ascent = 0.8f,
            Descent = 0.2f,
            Glyphs = characters
                .ToDictionary(
                    character => character,
                    character => new Glyph(1, new Rect(0, 0, 1, 1), new Rect(character, 0, 0, 0))
                )
                .Append(new(' ', new Glyph(1, default, default)))
                .ToDictionary(),
            Kerning = new Dictionary<(char, char), float> { [('A', 'V')] = -0.2f },
        };

    /// <summary>An opaque sprite of 100 by 100 texels with a texture of its own.</summary>
    public static Sprite Square(float border = 0) =>
        new(new Texture(100, 100, new byte[100 * 100]), new Rect(0, 0, 100, 100)) { Border = new Vector4(border) };
}
