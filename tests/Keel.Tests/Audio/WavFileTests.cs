/*
 * Feeds WavFile.Read small stereo files assembled byte by byte and checks the decoded frame or the
 * refusal. Each row gives the encoding, bit depth and data chunk as little-endian hex, with the
 * chunk's length first.
 */
using Keel.Audio;

namespace Keel.Tests.Audio;

public sealed class WavFileTests
{
    /// <summary>
    /// Each row encodes 0.5 left and -0.5 right. Eight-bit samples are unsigned around 128: C0 is
    /// 192, and (192 - 128) / 128 = 0.5.
    /// </summary>
    [Theory]
    [InlineData("0100", "0800", "02000000 C0 40")]
    [InlineData("0100", "1000", "04000000 0040 00C0")]
    [InlineData("0100", "1800", "06000000 000040 0000C0")]
    [InlineData("0300", "2000", "08000000 0000003F 000000BF")]
    public void The_usual_encodings_are_read_past_chunks_of_odd_length(string encoding, string bits, string data)
    {
        var samples = WavFile.Read(Stereo(encoding, bits, data));

        Assert.Equal((1, 44100), (samples.Frames, samples.Rate));
        Assert.Equal(0.5f, samples[0].X, 0.001f);
        Assert.Equal(-0.5f, samples[0].Y, 0.001f);
    }

    /// <summary>
    /// In turn: an encoding other than PCM or float, a chunk declaring 8 bytes with 4 present, and
    /// a chunk of no length.
    /// </summary>
    [Theory]
    [InlineData("0200", "1000", "04000000 0040 00C0")]
    [InlineData("0100", "1000", "08000000 0040 00C0")]
    [InlineData("0100", "1000", "00000000")]
    public void A_compressed_cut_or_empty_file_is_refused(string encoding, string bits, string data) =>
        Assert.Throws<InvalidDataException>(() => WavFile.Read(Stereo(encoding, bits, data)));

    /// <summary>
    /// The "note" chunk holds one byte plus a padding byte. A reader that skips just the stated
    /// length would look for "data" one byte early.
    /// </summary>
    private static byte[] Stereo(string encoding, string bits, string data) =>
        [
            .. "RIFF\0\0\0\0WAVEfmt "u8,
            .. Hex($"10000000 {encoding} 0200 44AC0000 00000000 0000 {bits}"),
            .. "note\x01\0\0\0!\0data"u8,
            .. Hex(data),
        ];

    private static byte[] Hex(string digits) => Convert.FromHexString(digits.Replace(" ", ""));
}
