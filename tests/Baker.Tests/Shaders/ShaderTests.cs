/*
 * Bakes shader and noise sources and checks the loaded result or the reported place. The include
 * tests use one-letter lines as markers for the order in which files are pasted, and the noise
 * test compares opposite edges of the texture.
 */
using Keel.Rendering;

namespace Baker.Tests.Shaders;

public sealed class ShaderTests
{
    [Fact]
    public void Includes_are_filled_in_once_each()
    {
        // The files _b and _c include each other. Going into _b leads to _c, whose include of _b
        // is skipped as already begun, so C comes out first, then B, then A.
        using var stage = new ContentStage(
            ("shaders/a.glsl", "#include \"_b.glsl\"\n#include \"_c.glsl\"\nA"),
            ("shaders/_b.glsl", "#include \"_c.glsl\"\nB"),
            ("shaders/_c.glsl", "#include \"_b.glsl\"\nC")
        );

        var lines = stage.Load<Shader>("shaders/a.glsl").Source.Split('\n');

        Assert.Equal(["C", "B", "A"], lines.Where(line => line.Length == 1));
        // A is the third line of its own file, and the directive before it keeps compiler messages
        // pointing there.
        Assert.Equal("#line 3", lines[Array.IndexOf(lines, "A") - 1]);
    }

    [Fact]
    public void A_missing_include_is_reported_at_its_line()
    {
        using var content = new ContentFixture(("a.glsl", "\n#include \"_gone.glsl\""));

        Assert.Equal(new Place("a.glsl", 2), Assert.Single(content.Bake().Mistakes).Place);
    }

    [Fact]
    public void Noise_fills_its_range_and_has_no_seam()
    {
        using var stage = new ContentStage(
            (
                "a.noise.yaml",
                """
                size: 128
                red: { kind: smooth, cells: 2, octaves: 2 }
                green: { kind: net, cells: 3, warp: 0.2 }
                blue: { kind: smooth, cells: 3, warp: 0.2 }
                """
            )
        );

        var noise = stage.Load<Texture>("a.noise");

        Assert.True(noise.Pixels.Contains((byte)0));
        for (var i = 0; i < 128; i++)
        {
            // Column 127 lies next to column 0 when the texture repeats, so they may differ by a
            // small step but not jump; the rows are checked likewise.
            Assert.InRange(
                Vector4.Distance(noise.ColorAt(0, i).ToVector(), noise.ColorAt(127, i).ToVector()),
                0,
                0.15f
            );
            Assert.InRange(
                Vector4.Distance(noise.ColorAt(i, 0).ToVector(), noise.ColorAt(i, 127).ToVector()),
                0,
                0.15f
            );
        }
    }
}
