namespace TarnRuntime.Util;

/// <summary>Turns its object, a little each frame, to look at another.</summary>
public sealed class CameraTrackUnit : Component
{
    /// <summary>Has no effect.</summary>
    public bool UseAndCalculateBB { get; set; }

    /// <summary>The share of the remaining turn made per second.</summary>
    public float TrackSpeed { get; set; } = 1f;

    /// <summary>Has no effect.</summary>
    public List<Transform> ObjectsToTrack { get; set; } = [];

    public Transform? ObjectToTrack { get; set; }

    /// <summary>From the tracked object to the point that is looked at, in the world.</summary>
    public Vector3 Offset { get; set; }

    protected override void OnFrame()
    {
        if (!ObjectToTrack.IsAlive())
            return;

        var wanted = Rotations.LookAlong(ObjectToTrack.Position - Transform.Position + Offset);
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, wanted, Maths.Clamp01(TrackSpeed * Clock.FrameTime));
    }
}
