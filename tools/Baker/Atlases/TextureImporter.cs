/*
 * Bakes a single picture into a texture of its own. A PNG keeps its bytes and always repeats,
 * while an SVG is painted, encoded and repeats only if its data-wrap says so.
 */
using System.Text.Json.Nodes;
using Keel.Rendering;

namespace Baker.Atlases;

/// <summary>A picture that stays out of the atlas, for a material or to be repeated: "sea.texture.svg" is "sea.texture".</summary>
public sealed class TextureImporter : Importer
{
    /// <summary>
    /// These also end in ".svg" and ".png", which SpriteImporter takes; ImportStep tries longer
    /// endings first, so such files come here.
    /// </summary>
    public override IReadOnlyList<string> Endings => [".texture.svg", ".texture.png"];

    public override void Import(ImportJob job)
    {
        if (job.Source.EndsWith(".png"))
        {
            // Decoded only to report a file that is no picture; the pixels are not used.
            using var picture = Png.Decode(job, job.Source);
            Add(job, job.ReadBytes(), repeats: true);
        }
        else if (Drawing.Read(job, job.Source, Drawing.ReadShared(job)) is { } drawing)
        {
            var wrap = drawing.Setting("data-wrap") ?? "clamp";
            if (wrap is not ("clamp" or "repeat"))
                drawing.Error($"data-wrap: expected clamp or repeat, found '{wrap}'");
            using var picture = drawing.Paint(drawing.Density(1));
            Add(job, Png.Encode(picture), wrap == "repeat");
        }
    }

    private static void Add(ImportJob job, byte[] png, bool repeats)
    {
        var address = Path.ChangeExtension(job.Source, null);
        job.Add<Texture>(address, job.Write($"{address}.png", png), details: new JsonObject { ["repeats"] = repeats });
    }
}
