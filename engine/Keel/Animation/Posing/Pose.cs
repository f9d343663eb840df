/*
 * Gathers the values of all valid players into channels, one for each driven thing, then writes
 * them to the objects and finally makes the clips' calls. Clips are bound to the tree on first
 * use, and their channels stay listed afterwards, so what a finished clip drove returns to rest.
 * When the top player changes, the gap between the shown pose and the new clip's start is measured
 * once and then closed over the fade.
 */
namespace Keel.Animation;

/// <summary>All that clips have ever driven in one tree of objects, and the cross-fade from one clip to the next.</summary>
internal sealed class Pose(Transform root)
{
    private readonly Dictionary<Clip, BoundClip> _clips = [];
    /// <summary>
    /// Null is stored too, so a property that wasn't found is searched for and reported once per
    /// use.
    /// </summary>
    private readonly Dictionary<(Transform, TrackKind, string, string), Channel?> _channelsByUse = [];
    private readonly List<Channel> _channels = [];
    private ClipPlayer? _leader;
    private float _fadeLeft;

    public Transform Root => root;

    /// <summary>Poses the tree as the mixer says, so many seconds after it was last posed.</summary>
    public void Show(LayerMixer mixer, float weight, float seconds)
    {
        if (mixer.Top is not { } leader)
            return;

        // Must come before the regular Mix, because it leaves the channels holding the leader's
        // starting values.
        if (leader != _leader)
            FollowAnew(mixer, weight, leader);
        Mix(mixer, weight, rewound: null);

        _fadeLeft -= seconds;
        // With a fade of 0.1 and 0.025 seconds left, the ease gets 0.25. A fade of 0 never reaches
        // the division.
        var shareOfGap = _fadeLeft > 0 ? Ease.InOutSine.Apply(_fadeLeft / leader.Clip.Fade) : 0;

        // Switching an object on runs scripts, which may add to the list.
        for (var i = 0; i < _channels.Count; i++)
            _channels[i].Show(shareOfGap);

        // Calls come after all channels are written, so receivers see the new pose. TakeStretch
        // moves its mark, so it may be asked only once per frame.
        foreach (var (player, _) in mixer.Inputs)
            if (player is { IsValid: true })
                Bind(player.Clip).Call(player.TakeStretch(), player.NormalizedTime);
    }

    /// <summary>Puts everything back as it was found.</summary>
    public void Restore()
    {
        for (var i = 0; i < _channels.Count; i++)
        {
            _channels[i].Value = _channels[i].Rest;
            _channels[i].Show(0);
        }
    }

    public Channel? ChannelFor(Transform target, Track track)
    {
        // Squash and size share a channel and so multiply together; two channels would overwrite
        // each other's scale.
        var kind = track.Kind == TrackKind.Squash ? TrackKind.Size : track.Kind;
        var use = (target, kind, track.ComponentType, track.Property);
        if (_channelsByUse.TryGetValue(use, out var channel))
            return channel;

        _channelsByUse[use] = channel = kind switch
        {
            TrackKind.Move => new MoveChannel(target),
            TrackKind.Turn => new TurnChannel(target),
            TrackKind.Size => new SizeChannel(target),
            TrackKind.Active => PropertyChannel.ForActivity(target.SceneObject),
            _ => FindProperty(target, track),
        };
        if (channel is not null)
            _channels.Add(channel);
        return channel;
    }

    private static PropertyChannel? FindProperty(Transform target, Track track)
    {
        foreach (var component in target.SceneObject.Components)
        {
            // Walks up the base types, so a track may name a class that the component inherits
            // from.
            for (var type = component.GetType(); type is not null; type = type.BaseType)
                if (type.Name == track.ComponentType && PropertyChannel.For(component, track.Property) is { } channel)
                    return channel;
        }

        ConsoleLog.Error($"{target.Path} has no {track.ComponentType}.{track.Property} for a clip to drive.", target);
        return null;
    }

    private void FollowAnew(LayerMixer mixer, float weight, ClipPlayer leader)
    {
        _leader = leader;
        _fadeLeft = leader.TakeCut() ? 0 : leader.Clip.Fade;

        // The leader is mixed at its start time, not its current one. If a thing shows 3 and the
        // clip starts at 1, the gap is 2, and Show adds the remaining share of it.
        Mix(mixer, weight, rewound: leader);
        foreach (var channel in _channels)
            channel.BeginFade();
        foreach (var channel in Bind(leader.Clip).Channels)
            channel.Distrust();
    }

    private void Mix(LayerMixer mixer, float weight, ClipPlayer? rewound)
    {
        // This loop ends before Bind can add channels to the list; those added later begin at rest
        // anyway.
        foreach (var channel in _channels)
            channel.Value = channel.Rest;
        // Later inputs cover earlier ones: 4 at weight 1, then 0 at weight 0.5, leaves 2.
        foreach (var (player, inputWeight) in mixer.Inputs)
            if (player is { IsValid: true })
                Bind(player.Clip).Mix(player == rewound ? player.Start : player.NormalizedTime, weight * inputWeight);
    }

    private BoundClip Bind(Clip clip) =>
        _clips.TryGetValue(clip, out var bound) ? bound : _clips[clip] = new BoundClip(clip, this);
}
