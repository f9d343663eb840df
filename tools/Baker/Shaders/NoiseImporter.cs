using System.Text.Json.Nodes;
using Keel.Rendering;

namespace Baker.Shaders;

/// <summary>Bakes "x.noise.yaml" into a tiling texture with a pattern in each colour, for shaders to look up.</summary>
public sealed class NoiseImporter : Importer
{
    public override IReadOnlyList<string> Endings => [".noise.yaml"];

    public override void Import(ImportJob job)
    {
        var recipe = job.ReadYaml();
        var size = recipe.Int("size");
        var patterns = ((string[])["red", "green", "blue"])
            .Select(name => new NoisePattern(recipe.Map(name)))
            .ToArray();
        if (job.HasErrors)
            return;

        var pixels = new byte[size * size * 4];
        for (var channel = 0; channel < patterns.Length; channel++)
        {
            var values = new float[size * size];
            for (var i = 0; i < values.Length; i++)
                values[i] = patterns[channel].At(new Vector2(i % size, i / size) / size);

            // Stretched over the whole range, a pattern loses least to the eight bits it is kept in.
            var (least, most) = (values.Min(), values.Max());
            for (var i = 0; i < values.Length; i++)
                pixels[i * 4 + channel] = (byte)MathF.Round(255 * Maths.InverseLerp(least, most, values[i]));
        }

        job.Add<Texture>(
            job.Address,
            job.Write($"{job.Address}.png", Png.Encode(new Texture(size, size, pixels))),
            details: new JsonObject { ["repeats"] = true, ["mipmaps"] = false }
        );
    }
}
