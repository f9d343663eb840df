namespace Keel.Audio;

/// <summary>Sixteen-bit samples, mono or interleaved stereo, at a rate in frames per second.</summary>
public sealed record SoundSamples(short[] Values, int Channels, int Rate)
{
    public int Frames => Values.Length / Channels;

    public float Seconds => (float)Frames / Rate;

    /// <summary>Left and right of one frame, from -1 to 1.</summary>
    public Vector2 this[int frame] =>
        new Vector2(Values[frame * Channels], Values[(frame + 1) * Channels - 1]) / -(float)short.MinValue;
}
