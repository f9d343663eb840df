using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using StbImageSharp;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Keel.Rendering;

/// <summary>A picture that stays packed until its rows are asked for. A run without a window never asks.</summary>
internal sealed class PngFile
{
    private const byte Grey = 0;
    private const byte Colors = 2;
    private const byte ColorsAndAlpha = 6;

    private readonly byte[] _file;

    /// <summary>Bytes to a pixel, if the file has a byte for each channel and is not interlaced; otherwise 0.</summary>
    private readonly int _plainChannels;

    /// <exception cref="InvalidDataException">The file is something else, or cut short.</exception>
    public PngFile(byte[] file)
    {
        _file = file;
        if (Chunks("IHDR"u8)?.ToArray() is not { Length: 13 } header || Chunks("IEND"u8) is null)
            throw new InvalidDataException("This is not a whole PNG file.");

        var hasClearColor = Chunks("tRNS"u8) is not null;
        (Width, Height) = (ReadInt32BigEndian(header), ReadInt32BigEndian(header.AsSpan(4)));
        IsGrey = header[9] == Grey && !hasClearColor;
        _plainChannels = header[8..] switch
        {
            _ when hasClearColor => 0,
            [8, Grey, 0, 0, 0] => 1,
            [8, Colors, 0, 0, 0] => 3,
            [8, ColorsAndAlpha, 0, 0, 0] => 4,
            _ => 0,
        };
    }

    public int Width { get; }

    public int Height { get; }

    public bool IsGrey { get; }

    private int TexelBytes => IsGrey ? 1 : 4;

    /// <inheritdoc cref="Texture.ReadRows"/>
    public void ReadRows(RowHandler take)
    {
        var texels = new byte[Width * TexelBytes];
        if (_plainChannels > 0 && TryReadPlain(texels, take))
            return;

        var image = ImageResult.FromMemory(_file, (ColorComponents)TexelBytes).Data;
        for (var row = 0; row < Height; row++)
        {
            ToTexels(image.AsSpan(row * texels.Length, texels.Length), TexelBytes, texels);
            take(Height - 1 - row, texels);
        }
    }

    /// <summary>Undoes the differences from the left, each channel on its own.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddUp(Span<byte> row, int channels)
    {
        if (channels == 4)
        {
            // Four bytes at once, each with its carry kept out of the next.
            const uint Low = 0x7F7F7F7F;
            var texels = MemoryMarshal.Cast<byte, uint>(row);
            var left = 0u;
            for (var i = 0; i < texels.Length; i++)
                texels[i] = left = ((texels[i] & Low) + (left & Low)) ^ ((texels[i] ^ left) & ~Low);
            return;
        }

        if (channels == 1)
        {
            byte sum = 0;
            for (var at = 0; at < row.Length; at++)
                row[at] = sum += row[at];
            return;
        }

        byte red = 0,
            green = 0,
            blue = 0;
        for (var at = 0; at + 2 < row.Length; at += 3)
        {
            row[at] = red += row[at];
            row[at + 1] = green += row[at + 1];
            row[at + 2] = blue += row[at + 2];
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ToTexels(ReadOnlySpan<byte> row, int channels, Span<byte> texels)
    {
        if (channels == 3)
        {
            for (int from = 0, to = 0; from + 2 < row.Length; from += 3, to += 4)
                (texels[to], texels[to + 1], texels[to + 2], texels[to + 3]) = (
                    row[from],
                    row[from + 1],
                    row[from + 2],
                    byte.MaxValue
                );
            return;
        }

        row.CopyTo(texels);
        for (var at = 0; channels == 4 && at < texels.Length; at += 4)
        {
            var alpha = texels[at + 3];
            if (alpha == byte.MaxValue || ReadUInt32LittleEndian(texels[at..]) == 0)
                continue;
            for (var channel = at; channel < at + 3; channel++)
                texels[channel] = (byte)((texels[channel] * alpha + 127) / 255);
        }
    }

    /// <summary>
    /// The Baker writes each byte as the difference from the pixel to its left. Inflated by the runtime row by row, such
    /// an atlas takes a fraction of the general reader's time, and no memory. False on meeting any other filter.
    /// </summary>
    private bool TryReadPlain(byte[] texels, RowHandler take)
    {
        var line = new byte[1 + Width * _plainChannels];
        using var inflater = new ZLibStream(Chunks("IDAT"u8) ?? Stream.Null, CompressionMode.Decompress);
        for (var y = Height - 1; y >= 0; y--)
        {
            inflater.ReadExactly(line);
            if (line[0] != Png.DifferenceFromLeft)
                return false;

            AddUp(line.AsSpan(1), _plainChannels);
            ToTexels(line.AsSpan(1), _plainChannels, texels);
            take(y, texels);
        }
        return true;
    }

    /// <summary>The data of all chunks of that name, joined; none if there is no such chunk.</summary>
    private MemoryStream? Chunks(ReadOnlySpan<byte> name)
    {
        // Each has a length and a name before its data, and a checksum after it. The file's signature comes first.
        const int Frame = 12;
        const int Signature = 8;

        MemoryStream? joined = null;
        for (var rest = _file.AsSpan(Math.Min(Signature, _file.Length)); rest.Length >= Frame; )
        {
            var length = ReadInt32BigEndian(rest);
            if (length < 0 || length > rest.Length - Frame)
                break;
            if (rest[4..].StartsWith(name))
                (joined ??= new()).Write(rest.Slice(8, length));
            rest = rest[(Frame + length)..];
        }
        joined?.Position = 0;
        return joined;
    }
}
