using HarfBuzzSharp;
using SkiaSharp;

namespace Baker.Atlases;

/// <summary>Finds a face's kerning by setting every pair of characters: modern faces keep no plain table of it.</summary>
internal static class KerningTable
{
    // Less than this, in ems, cannot be seen at any size we use.
    private const float Smallest = 0.004f;

    /// <summary>Ems to add between the two characters of each key.</summary>
    public static Dictionary<string, float> Read(SKData file, IReadOnlyList<char> characters)
    {
        // Not Blob.FromStream: it goes on pointing into a managed array that the collector may move or free.
        using var blob = new Blob(file.Data, (int)file.Size, MemoryMode.ReadOnly);
        using var face = new Face(blob, 0);
        using var font = new Font(face);
        using var buffer = new HarfBuzzSharp.Buffer();
        Feature[] noSubstitutes = [Feature.Parse("-calt"), Feature.Parse("-liga")];

        var kerning = new Dictionary<string, float>();
        foreach (var pair in characters.SelectMany(_ => characters, (left, right) => $"{left}{right}"))
        {
            buffer.ClearContents();
            buffer.AddUtf16(pair);
            (buffer.Direction, buffer.Script) = (Direction.LeftToRight, Script.Latin);
            font.Shape(buffer, noSubstitutes);
            if (buffer.Length != 2)
                continue;

            var plain = font.GetHorizontalGlyphAdvance(buffer.GetGlyphInfoSpan()[0].Codepoint);
            var ems = (buffer.GetGlyphPositionSpan()[0].XAdvance - plain) / (float)face.UnitsPerEm;
            if (MathF.Abs(ems) >= Smallest)
                kerning[pair] = MathF.Round(ems, 3);
        }
        return kerning;
    }
}
