using SkiaSharp;

namespace Baker.Atlases;

/// <summary>Many pictures of one colour type packed into one, in rows from the tallest down.</summary>
internal sealed class Atlas
{
    /// <summary>The longest side, in pixels, that every graphics card we run on takes.</summary>
    private const int MaxSide = 4096;

    // Sides and places are multiples of this, so that the smaller mipmaps still keep neighbours apart.
    private const int Grid = 4;

    private readonly IReadOnlyList<SKBitmap> _pictures;
    private readonly SKPointI[] _corners;
    private readonly int _padding;

    /// <param name="padding">Pixels round each picture that repeat its edge, so that filtering never reaches a neighbour.</param>
    public Atlas(IReadOnlyList<SKBitmap> pictures, int padding)
    {
        (_pictures, _padding, _corners) = (pictures, padding, new SKPointI[pictures.Count]);
        var area = pictures.Sum(picture => (double)Cell(picture.Width) * Cell(picture.Height));
        var rowWidth = Math.Max(Math.Min(Math.Sqrt(area) * 1.1, MaxSide), pictures.Max(picture => Cell(picture.Width)));

        var (x, y) = (0, 0);
        foreach (var (index, picture) in pictures.Index().OrderByDescending(entry => entry.Item.Height))
        {
            if (x + Cell(picture.Width) > rowWidth)
                (x, y) = (0, Height);
            _corners[index] = new SKPointI(x + padding, y + padding);
            x += Cell(picture.Width);
            (Width, Height) = (Math.Max(Width, x), Math.Max(Height, y + Cell(picture.Height)));
        }
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Where a picture lies, in pixels from the bottom left.</summary>
    public Rect PlaceOf(int index)
    {
        var (corner, picture) = (_corners[index], _pictures[index]);
        return new Rect(corner.X, Height - corner.Y - picture.Height, picture.Width, picture.Height);
    }

    public byte[] ToPng()
    {
        if (Math.Max(Width, Height) > MaxSide)
            throw new InvalidDataException($"the atlas would be {Width} by {Height} pixels, and {MaxSide} is the most");

        using var sheet = new SKBitmap(_pictures[0].Info.WithSize(Width, Height));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear();
        foreach (var (picture, corner) in _pictures.Zip(_corners))
        {
            using var shader = picture.ToShader(
                SKShaderTileMode.Clamp,
                SKShaderTileMode.Clamp,
                SKMatrix.CreateTranslation(corner.X, corner.Y)
            );
            using var paint = new SKPaint { Shader = shader };
            canvas.DrawRect(SKRectI.Inflate(SKRectI.Create(corner, picture.Info.Size), _padding, _padding), paint);
        }
        return Png.Encode(sheet);
    }

    private int Cell(int pixels) => (pixels + 2 * _padding + Grid - 1) / Grid * Grid;
}
