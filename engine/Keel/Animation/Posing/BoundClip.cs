namespace Keel.Animation;

/// <summary>A clip whose names have been looked up in one tree of objects.</summary>
internal sealed class BoundClip
{
    private readonly Clip _clip;
    private readonly List<(Track Track, Channel Channel, Vector4 Signs, float Delay)> _drives = [];
    private readonly List<(SceneObject Receiver, TrackKey Key)> _calls = [];

    public BoundClip(Clip clip, Pose pose)
    {
        _clip = clip;
        var found = new List<Transform>();
        foreach (var track in clip.Tracks)
        {
            var place = 0;
            foreach (var target in track.Targets)
            {
                if (target.Mirrored || target.Opposite)
                    place = 0;
                found.Clear();
                target.Find(pose.Root, found);
                foreach (var transform in found)
                    Bind(pose, track, transform, track.SignsFor(target), track.Lag * place++);
            }
        }
    }

    public List<Channel> Channels { get; } = [];

    /// <summary>Lays the clip, as it is after so many of its lengths, over what the channels hold.</summary>
    public void Mix(float lengths, float weight)
    {
        foreach (var channel in Channels)
            channel.Layer = channel.Rest;
        foreach (var (track, channel, signs, delay) in _drives)
            channel.Layer = track.Apply(channel.Layer, _clip, _clip.Wrap(lengths - delay), signs);
        foreach (var channel in Channels)
            channel.Value = weight >= 1 ? channel.Layer : Vector4.Lerp(channel.Value, channel.Layer, weight);
    }

    /// <summary>Makes the calls that lie after one count of lengths, up to and with another.</summary>
    public void Call(float after, float upTo)
    {
        foreach (var (receiver, key) in _calls)
            if (receiver.IsAlive() && IsPassed(key.ShareOf(_clip), after, upTo))
                receiver.Send(key.Method, key.Argument);
    }

    private bool IsPassed(float share, float after, float upTo)
    {
        // Time that runs backwards has been wrapped by whoever steps the clip.
        if (upTo < after)
            return share > after || share <= upTo;

        var latest = _clip.Loops ? share + MathF.Max(MathF.Floor(upTo - share), 0) : share;
        return after < latest && latest <= upTo;
    }

    private void Bind(Pose pose, Track track, Transform target, Vector4 signs, float delay)
    {
        if (track.Kind == TrackKind.Call)
        {
            foreach (var key in track.Keys)
                _calls.Add((target.SceneObject, key));
        }
        else if (pose.ChannelFor(target, track) is { } channel)
        {
            _drives.Add((track, channel, signs, delay));
            if (!Channels.Contains(channel))
                Channels.Add(channel);
        }
    }
}
