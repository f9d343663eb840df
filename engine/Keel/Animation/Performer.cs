namespace Keel.Animation;

/// <summary>A component that plays one clip after another on its own object and those below it.</summary>
public abstract class Performer : Component
{
    private readonly LayerMixer _mixer;
    private Pose? _pose;

    private protected Performer()
    {
        Graph = new AnimationGraph { Advancing = Advance };
        _mixer = Graph.CreateMixer(1);
        Graph.CreateOutput(this).SetSource(_mixer, 1);
    }

    /// <summary>Its own graph. Whoever wants to pose the same objects from another one stops this first.</summary>
    public AnimationGraph Graph { get; }

    /// <summary>Goes on while the game is paused.</summary>
    public bool RealTime
    {
        get => Graph.RealTime;
        set => Graph.RealTime = value;
    }

    /// <summary>Seconds of clip per second.</summary>
    public float Speed { get; set; } = 1;

    internal Pose Pose => _pose ??= new Pose(Transform);

    private protected ClipPlayer? Player => _mixer.Top;

    protected override void OnWake() => Graph.Play();

    protected override void OnDestroyed() => Graph.Destroy();

    /// <summary>Without a clip the objects stay as they are.</summary>
    private protected void Begin(Clip? clip, bool fade)
    {
        _mixer.Disconnect(0);
        if (clip is null)
            return;

        var player = Graph.CreatePlayer(clip);
        player.Time = 0;
        if (!fade)
            player.Cut();
        _mixer.Connect(0, player, 1);
    }

    /// <summary>Returns the objects to rest and looks names and rest values up afresh from now on.</summary>
    private protected void ForgetPose()
    {
        _pose?.Restore();
        _pose = null;
    }

    /// <summary>Decides, before time moves on, whether another clip takes over from the one last shown.</summary>
    private protected abstract void Choose(ClipPlayer current);

    private void Advance(float seconds)
    {
        if (Player is { } shown)
            Choose(shown);
        Player?.Time += seconds * Speed;
    }
}
