namespace TarnRuntime.AnimationSystems.SkillSystem.Data;

/// <summary>How an <see cref="EvtCameraZoom"/> is meant to move the camera.</summary>
public enum E_EVTCAMERAZOOM
{
    POSITION,
    CAMERA_RIG,
}
