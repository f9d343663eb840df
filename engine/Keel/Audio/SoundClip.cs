/*
 * Makes an asset of decoded samples; Read hands the source's bytes to WavFile, whose samples may
 * keep that array.
 */
namespace Keel.Audio;

/// <summary>A recorded sound.</summary>
public sealed class SoundClip(SoundSamples samples) : Asset, IBakedAsset<SoundClip>
{
    public SoundSamples Samples { get; } = samples;

    /// <summary>Seconds.</summary>
    public float Length => Samples.Seconds;

    public static SoundClip Read(AssetSource source) => new(WavFile.Read(source.Bytes));
}
