/*
 * Bakes all drawings and pictures of one folder into a single atlas texture, plus one sprite asset
 * for each that only points into it. Read turns each source into a Piece, in parallel but in the
 * order of the sources, and Pack lays the pieces out and adds the assets. A source that cannot be
 * read yields no piece, and any mistake in the job keeps the whole folder from being packed.
 */
using System.Text.Json.Nodes;
using System.Xml.Linq;
using Keel.Rendering;
using SkiaSharp;

namespace Baker.Atlases;

/// <summary>Packs the drawings and pictures of one folder into an atlas; each is a sprite at its path without the ending.</summary>
public sealed class SpriteImporter : Importer
{
    // Sharp on a 1440p screen, and not so fine that 720p has to blur it.
    private const float DefaultDensity = 1.5f;
    private const int Padding = 4;

    public override IReadOnlyList<string> Endings => [".svg", ".png"];

    /// <summary>
    /// Makes ImportStep group the sources by their directory, so a job holds one folder's files and
    /// a subfolder gets an atlas of its own.
    /// </summary>
    public override bool TakesFolders => true;

    public override void Import(ImportJob job)
    {
        // Read once, before the parallel work, and handed to every drawing.
        var shared = Drawing.ReadShared(job);
        var pieces = job
            .Sources.AsParallel()
            .AsOrdered()
            .Select(path => Read(job, path, shared))
            .OfType<Piece>()
            .ToList();
        if (!job.HasErrors)
            Pack(job, pieces);
        foreach (var piece in pieces)
            piece.Picture.Dispose();
    }

    private static Piece? Read(ImportJob job, string path, List<XElement> shared)
    {
        // A PNG is taken as it is: one texel per unit and no border.
        if (path.EndsWith(".png"))
            return Png.Decode(job, path) is { } decoded ? new Piece(path, decoded, Density: 1, Border: default) : null;
        if (Drawing.Read(job, path, shared) is not { } drawing)
            return null;

        var density = drawing.Density(DefaultDensity);
        var picture = drawing.Paint(density);
        // Borders are written in the drawing's units but stored in texels: 8 units at a density of
        // 1.5 are 12 texels. Borders that just meet, leaving no middle, are accepted.
        var border = ReadBorder(drawing) * density;
        if (border.X + border.Z > picture.Width || border.Y + border.W > picture.Height)
            drawing.Error("data-slice: the borders overlap");
        return new Piece(path, picture, density, border);
    }

    /// <summary>Written like a margin in CSS; answered as left, bottom, right and top.</summary>
    private static Vector4 ReadBorder(Drawing drawing)
    {
        // For example "10 20" becomes (20, 10, 20, 10) and "1 2 3 4" becomes (4, 3, 2, 1). CSS
        // also knows a form with three numbers, which is a mistake here.
        switch (drawing.Numbers("data-slice"))
        {
            case []:
                return default;
            case [var all]:
                return new Vector4(all);
            case [var ends, var sides]:
                return new Vector4(sides, ends, sides, ends);
            case [var top, var right, var bottom, var left]:
                return new Vector4(left, bottom, right, top);
            default:
                drawing.Error("data-slice: expected 1, 2 or 4 numbers");
                return default;
        }
    }

    private static void Pack(ImportJob job, List<Piece> pieces)
    {
        var atlas = new Atlas([.. pieces.Select(piece => piece.Picture)], Padding);
        // The trim is for the root folder, whose empty name would leave a leading slash.
        var address = $"{job.Folder}/sprites.atlas".TrimStart('/');
        job.Add<Texture>(address, job.Write($"{address}.png", atlas.ToPng()));
        foreach (var (index, (path, _, density, border)) in pieces.Index())
        {
            var region = atlas.PlaceOf(index);
            var details = new JsonObject
            {
                ["region"] = new JsonArray(region.X, region.Y, region.Width, region.Height),
                ["border"] = new JsonArray(border.X, border.Y, border.Z, border.W),
                ["texelsPerUnit"] = density,
            };
            // A sprite has no file of its own, so it must name the atlas as a dependency for its
            // region to mean anything.
            job.Add<Sprite>(Path.ChangeExtension(path, null), dependencies: [address], details: details);
        }
    }

    private sealed record Piece(string Path, SKBitmap Picture, float Density, Vector4 Border);
}
