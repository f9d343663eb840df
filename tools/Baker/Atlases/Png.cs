using SkiaSharp;

namespace Baker.Atlases;

internal static class Png
{
    // The encoder's default tries every filter at a high level: several times as slow for a few per cent.
    private static readonly SKPngEncoderOptions s_options = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 3);

    /// <summary>None, and a reported mistake, when the file is no picture.</summary>
    public static SKBitmap? Decode(ImportJob job, string path)
    {
        using var codec = SKCodec.Create(new MemoryStream(job.ReadBytes(path)));
        if (
            codec is not null
            && SKBitmap.Decode(codec, new SKImageInfo(codec.Info.Width, codec.Info.Height)) is { } picture
        )
            return picture;
        job.Error(new Place(path), "this is no PNG picture");
        return null;
    }

    public static byte[] Encode(SKBitmap picture)
    {
        using var pixels = picture.PeekPixels();
        using var data = pixels.Encode(s_options)!;
        return data.ToArray();
    }
}
