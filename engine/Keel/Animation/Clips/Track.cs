using System.Runtime.InteropServices;

namespace Keel.Animation;

/// <summary>One line of a <see cref="Clip"/>: whom it drives, what of theirs, and how.</summary>
[Shared]
public sealed partial class Track
{
    private readonly string _text;
    private readonly List<TrackKey> _keys = [];
    private Vector4 _amplitude;
    private float _cycles = 1;
    private float _phase;

    // 1 for each of the four parts that the track drives, 0 for the others.
    private Vector4 _parts = Vector4.One;

    internal TrackTarget[] Targets { get; }

    internal TrackKind Kind { get; private set; }

    internal string ComponentType { get; private set; } = "";

    internal string Property { get; private set; } = "";

    /// <summary>The share of the clip by which each further object runs behind.</summary>
    internal float Lag { get; private set; }

    internal List<TrackKey> Keys => _keys;

    private bool IsRelative => Kind <= TrackKind.Squash;

    private Vector4 Neutral => Kind is TrackKind.Size or TrackKind.Squash ? Vector4.One : Vector4.Zero;

    public override string ToString() => _text;

    /// <summary>The factors that turn this track's motion into what one of its targets takes.</summary>
    internal Vector4 SignsFor(TrackTarget target) =>
        target.Opposite ? -Vector4.One
        : target.Mirrored && Kind == TrackKind.Move ? new Vector4(-1, 1, 1, 1)
        : target.Mirrored && Kind == TrackKind.Turn ? new Vector4(1, -1, -1, 1)
        : Vector4.One;

    /// <summary>Joins this track's value at a share of the clip to what the tracks before it have made.</summary>
    internal Vector4 Apply(Vector4 soFar, Clip clip, float share, Vector4 signs)
    {
        var value = _keys.Count > 0 ? Interpolate(clip, share) : (IsRelative ? Neutral : soFar);
        if (_amplitude != Vector4.Zero)
            value += _amplitude * MathF.Sin(MathF.Tau * (share * _cycles + _phase));
        if (!IsRelative)
            return value * _parts + soFar * (Vector4.One - _parts);

        var change = (value - Neutral) * signs * _parts;
        if (Kind == TrackKind.Size)
            return soFar * (Vector4.One + change);
        if (Kind != TrackKind.Squash)
            return soFar + change;

        var height = MathF.Max(1 + change.Y, 0.01f);
        var width = 1 / MathF.Sqrt(height);
        return soFar * new Vector4(width, height, width, 1);
    }

    private Vector4 Interpolate(Clip clip, float share)
    {
        var (fromTime, from) = (0f, IsRelative ? Neutral : _keys[0].Value);
        foreach (ref readonly var key in CollectionsMarshal.AsSpan(_keys))
        {
            var time = key.ShareOf(clip);
            if (share < time)
            {
                return key.Arrival is { } ease
                    ? from + (key.Value - from) * ease.Apply((share - fromTime) / (time - fromTime))
                    : from;
            }
            (fromTime, from) = (time, key.Value);
        }
        return from;
    }
}
