namespace Keel.Rendering;

/// <summary>Takes one row of one of a picture's smaller copies; level 1 is half the size. Good only during the call.</summary>
public delegate void MipmapRowHandler(int level, int y, ReadOnlySpan<byte> texels);

/// <summary>
/// Makes a picture's smaller copies from its rows as they come, in any order, so that the picture is never held whole.
/// Each copy is half the size of the one before it, rounded down and at least 1; a texel of it is the mean of two by two
/// texels of that one, and an odd last row or column is left out.
/// </summary>
public sealed class Mipmaps
{
    private readonly Level[] _levels;
    private readonly int _texelBytes;
    private readonly MipmapRowHandler _take;

    /// <param name="texelBytes">1 for a grey picture, or 4.</param>
    public Mipmaps(int width, int height, int texelBytes, MipmapRowHandler take)
    {
        if (texelBytes is not (1 or 4))
            throw new ArgumentOutOfRangeException(nameof(texelBytes), texelBytes, "A texel has 1 or 4 bytes.");

        (_texelBytes, _take) = (texelBytes, take);
        _levels = new Level[LevelCount(width, height)];
        for (var level = 0; level < _levels.Length; level++)
            _levels[level] = new Level(Math.Max(width >> level, 1), Math.Max(height >> level, 1), texelBytes);
    }

    /// <summary>Hands over every row of a picture and, if asked for, of each of its smaller copies.</summary>
    public static void ReadLevels(Texture texture, bool withCopies, MipmapRowHandler take)
    {
        var copies = withCopies ? new Mipmaps(texture.Width, texture.Height, texture.IsGrey ? 1 : 4, take) : null;
        texture.ReadRows(
            (y, texels) =>
            {
                take(0, y, texels);
                copies?.Add(y, texels);
            }
        );
    }

    /// <summary>The picture and all its copies, down to one texel.</summary>
    public static int LevelCount(int width, int height) =>
        32 - int.LeadingZeroCount(Math.Max(Math.Max(width, height), 1));

    /// <summary>Takes a row of the picture itself, and hands on every row of a copy that it completes.</summary>
    public void Add(int y, ReadOnlySpan<byte> texels) => Add(0, y, texels);

    private void Add(int level, int y, ReadOnlySpan<byte> texels)
    {
        if (level + 1 == _levels.Length)
            return;

        var (above, below) = (_levels[level], _levels[level + 1]);
        if (above.Height == 1)
        {
            Shrink(level + 1, 0, texels, texels);
            return;
        }

        var pair = y >> 1;
        if (pair >= below.Height)
            return;
        if (above.Waiting.Remove(pair, out var other) && other.Y != y)
        {
            Shrink(level + 1, pair, other.Texels, texels);
            above.Spare = other.Texels;
            return;
        }

        // The first of a pair waits for the second. A row that comes again takes the place of its first coming.
        var copy = other.Texels ?? above.Spare ?? new byte[texels.Length];
        if (copy == above.Spare)
            above.Spare = null;
        texels.CopyTo(copy);
        above.Waiting[pair] = (y, copy);
    }

    /// <summary>Makes a row of a copy from two rows of the level above it, hands it on and goes on with it.</summary>
    private void Shrink(int level, int y, ReadOnlySpan<byte> first, ReadOnlySpan<byte> second)
    {
        var (above, below) = (_levels[level - 1], _levels[level]);
        var row = below.Row;
        var lastColumn = above.Width - 1;
        for (var x = 0; x < below.Width; x++)
        {
            var (left, right) = (2 * x, Math.Min(2 * x + 1, lastColumn));
            if (_texelBytes == 1)
            {
                row[x] = (byte)((first[left] + first[right] + second[left] + second[right] + 2) >> 2);
                continue;
            }

            var (a, b) = (Texel(first, left), Texel(first, right));
            var (c, d) = (Texel(second, left), Texel(second, right));
            BitConverter.TryWriteBytes(row.AsSpan(4 * x), Mean(a, b, c, d));
        }

        _take(level, y, row);
        Add(level, y, row);
    }

    private static uint Texel(ReadOnlySpan<byte> row, int x) => BitConverter.ToUInt32(row.Slice(4 * x, 4));

    /// <summary>Each of the four bytes on its own, rounded: two at a time in 16-bit lanes, where four sums fit.</summary>
    private static uint Mean(uint a, uint b, uint c, uint d)
    {
        const uint Lanes = 0x00FF00FF;
        const uint Half = 0x00020002;
        var even = (a & Lanes) + (b & Lanes) + (c & Lanes) + (d & Lanes) + Half;
        var odd = (a >> 8 & Lanes) + (b >> 8 & Lanes) + (c >> 8 & Lanes) + (d >> 8 & Lanes) + Half;
        return (even >> 2 & Lanes) | (odd >> 2 & Lanes) << 8;
    }

    private sealed class Level(int width, int height, int texelBytes)
    {
        public int Width => width;

        public int Height => height;

        /// <summary>Rows whose partner has not come yet, by the row of the next copy that the two make.</summary>
        public Dictionary<int, (int Y, byte[] Texels)> Waiting { get; } = [];

        public byte[] Row { get; } = new byte[width * texelBytes];

        /// <summary>A row's worth that waits to be used again, since rows mostly come in order and one waits at a time.</summary>
        public byte[]? Spare { get; set; }
    }
}
