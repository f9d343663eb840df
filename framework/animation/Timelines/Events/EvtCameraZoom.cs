/*
 * Stores the settings of one camera zoom at a point of a timeline: its way in, hold and way out in
 * milliseconds, an ease for each way, and the view to reach. The message carries the event itself,
 * so a receiver reads the live object and not a snapshot.
 */
namespace TarnRuntime.AnimationSystems.SkillSystem.Data;

/// <summary>Describes a zoom of the camera. Playback only warns of it.</summary>
public sealed class EvtCameraZoom : BaseEvent
{
    public EvtCameraZoom() { }

    public EvtCameraZoom(float normalizedTime)
        : base(normalizedTime) { }

    /// <summary>
    /// Each property declared here has to be listed, since the base copies only the enabled flag
    /// and the time; one left out would silently fall back to its default in the copy, such as 60
    /// for fov.
    /// </summary>
    public EvtCameraZoom(EvtCameraZoom other)
        : base(other)
    {
        (BoneName, zoomType, IsBasedBone) = (other.BoneName, other.zoomType, other.IsBasedBone);
        (zoomInMillisec, holdingMillisec) = (other.zoomInMillisec, other.holdingMillisec);
        (zoomOutMillisec, offset, InEase, OutEase) = (other.zoomOutMillisec, other.offset, other.InEase, other.OutEase);
        (fov, Forward) = (other.fov, other.Forward);
        (TrackedTargetOffset, ClipName) = (other.TrackedTargetOffset, other.ClipName);
    }

    public string BoneName { get; set; } = "";

    public E_EVTCAMERAZOOM zoomType { get; set; }

    public bool IsBasedBone { get; set; }

    public int zoomInMillisec { get; set; }

    public int holdingMillisec { get; set; }

    public int zoomOutMillisec { get; set; }

    public Vec3 offset { get; set; }

    public Ease InEase { get; set; } = Ease.Linear;

    public Ease OutEase { get; set; } = Ease.Linear;

    /// <summary>Degrees.</summary>
    public int fov { get; set; } = 60;

    public int Forward { get; set; }

    public Vec3 TrackedTargetOffset { get; set; }

    public string ClipName { get; set; } = "";

    public override object Parameter => this;

    public override string ToString() => $"zoom: {zoomType}";
}
