namespace TarnRuntime.AnimationSystems.SkillSystem.Data;

/// <summary>A timeline: one clip of a unit, and the events that happen along it.</summary>
public sealed class SkillDataAsset : DataAsset
{
    /// <summary>Of the timeline's data layout.</summary>
    public const string VERSION = "2.2.0";

    /// <summary>The key under which the clip is cached, so no two clips may share it.</summary>
    public string ClipName { get; set; } = "";

    [Address]
    public string ClipAddress { get; set; } = "";

    public List<EvtCustom> EvtCustoms { get; set; } = [];

    public List<EvtEffect> EvtEffects { get; set; } = [];

    public List<EvtSound> EvtSounds { get; set; } = [];

    public List<EvtCameraShake> EvtCameraShakes { get; set; } = [];

    public List<EvtCameraZoom> EvtCameraZooms { get; set; } = [];

    /// <summary>Empty for none. A timeline that names one cannot be played.</summary>
    public string CameraController { get; set; } = "";

    public bool ShowProps { get; set; }

    public bool EnableHairPhysics { get; set; }

    /// <summary>Runs on real time, and so goes on in a pause.</summary>
    public bool unscaledTime { get; set; }
}
