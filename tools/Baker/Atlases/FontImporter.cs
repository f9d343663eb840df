/*
 * Bakes a font recipe into two assets: a PNG atlas of distance fields and a JSON file of metrics
 * that depends on it. Import reads the recipe, opens the face, keeps the characters it has a glyph
 * for and makes a Shape of each, whose field is then painted and packed. The lists characters,
 * shapes and fields run in step: one index finds a glyph's character, its outline and its place in
 * the atlas. Skia works in pixels with y down, while the metrics are in ems with y up.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Keel.Rendering;
using Keel.Ui;
using SkiaSharp;

namespace Baker.Atlases;

/// <summary>Turns a font file into a distance-field atlas with metrics and kerning.</summary>
public sealed class FontImporter : Importer
{
    /// <summary>
    /// The size at which glyphs are measured and painted; dividing by it turns pixels into ems.
    /// </summary>
    private const float PixelsPerEm = 64;
    /// <summary>
    /// In ems: 0.25 * 64 gives 16 pixels of field around an outline.
    /// </summary>
    private const float Spread = 0.25f;

    /// <summary>
    /// Codes 0x20 to 0xFF are 224 characters; dropping the 33 control characters leaves 191, and
    /// the punctuation adds 9.
    /// </summary>
    private static readonly string s_western =
        string.Concat(
            Enumerable.Range(' ', 0x100 - ' ').Select(code => (char)code).Where(character => !char.IsControl(character))
        ) + "‘’“”–—…•€";

    public override IReadOnlyList<string> Endings => [".font.yaml"];

    public override void Import(ImportJob job)
    {
        var recipe = job.ReadYaml();
        var weight = recipe.Float("weight", 0);
        var wanted = recipe.Text("characters", s_western);
        if (ReadFace(job, recipe.Require("face")) is not { } file)
            return;

        using var data = SKData.CreateCopy(file);
        using var face = SKTypeface.FromData(data) ?? throw new InvalidDataException("the face is no font file");
        using var font = new SKFont(face, PixelsPerEm)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
        // Each character becomes a key of the metrics, so a repeated one would make ToDictionary
        // throw.
        List<char> characters = [.. wanted.Distinct().Where(character => font.ContainsGlyph(character))];
        // Outlines are taken one after another because they share one SKFont; painting needs only
        // the shape itself and so can run in parallel, with AsOrdered keeping the indexes in step.
        var shapes = characters.ConvertAll(character => Shape.Of(font, character, weight));
        List<SKBitmap> fields = [.. shapes.AsParallel().AsOrdered().Select(shape => shape.Paint(weight))];

        var atlas = new Atlas(fields, padding: 1);
        // Skia gives the ascent as a negative number, hence the sign.
        var metrics = new FontMetrics(
            Spread,
            -font.Metrics.Ascent / PixelsPerEm,
            font.Metrics.Descent / PixelsPerEm,
            shapes
                .Index()
                .ToDictionary(
                    entry => characters[entry.Index],
                    entry => entry.Item.ToNumbers(weight, atlas.PlaceOf(entry.Index))
                ),
            KerningTable.Read(data, characters)
        );
        var texture = $"{job.Address}.atlas";
        job.Add<Texture>(
            texture,
            job.Write($"{texture}.png", atlas.ToPng()),
            details: new JsonObject { ["mipmaps"] = false }
        );
        job.Add<Font>(
            job.Address,
            job.Write($"{job.Address}.json", JsonSerializer.SerializeToUtf8Bytes(metrics)),
            [texture]
        );
        fields.ForEach(field => field.Dispose());
    }

    /// <summary>A file under the content folder, or else one of the Inter package.</summary>
    private static byte[]? ReadFace(ImportJob job, YamlNode face)
    {
        var name = face.AsText();
        if (job.Exists(name))
            return job.ReadBytes(name);

        // Reached only when the content folder has no such file, so a file there wins over a
        // packaged one of the same name.
        var packaged = PackagedFaces.Read();
        if (!packaged.TryGetValue(name, out var file))
            face.Error($"there is no font file '{name}'{Spelling.Hint(name, packaged.Keys)}");
        return file;
    }

    /// <summary>A glyph in pixels from the pen, y down; <see cref="Area"/> is what its field covers.</summary>
    private sealed record Shape(SKPath Outline, float Advance, SKRectI Area)
    {
        public static Shape Of(SKFont font, char character, float weight)
        {
            var outline = font.GetGlyphPath(font.GetGlyph(character)) ?? new SKPath();
            // With a weight of 0.05 this is (0.25 + 0.05) * 64 = 19.2 pixels on each side; the
            // area is then rounded outwards to whole pixels, so that nothing of the margin is cut
            // off.
            var margin = (Spread + weight) * PixelsPerEm;
            var area = SKRectI.Ceiling(SKRect.Inflate(outline.TightBounds, margin, margin), outwards: true);
            return new Shape(outline, font.MeasureText($"{character}"), area);
        }

        public SKBitmap Paint(float weight) =>
            DistanceField.Paint(Outline, Area, weight * PixelsPerEm, Spread * PixelsPerEm);

        /// <summary>In the order that <see cref="FontMetrics.Glyphs"/> gives. A heavier glyph needs more room on both sides.</summary>
        public float[] ToNumbers(float weight, Rect place)
        {
            // A weight of 0.05 widens the advance by 0.1 em, and the left edge below moves by 0.05
            // em to keep the glyph in the middle. An empty outline, such as a space, answers with
            // the advance alone.
            var advance = Advance / PixelsPerEm + 2 * weight;
            return Outline.IsEmpty
                ? [advance]
                :
                [
                    advance,
                    Area.Left / PixelsPerEm + weight,
                    -Area.Bottom / PixelsPerEm,
                    Area.Width / PixelsPerEm,
                    Area.Height / PixelsPerEm,
                    place.X,
                    place.Y,
                    place.Width,
                    place.Height,
                ];
        }
    }
}
