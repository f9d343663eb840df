namespace TarnRuntime.AnimationSystems.AvatarController;

/// <summary>Describes an effect that a unit always wears.</summary>
public sealed class AttachedVFX
{
    public string TransformToAttachTo { get; set; } = "";

    public string VFXToAttach { get; set; } = "";

    public string VfxPath { get; set; } = "";

    public Vector3 PositionOffset { get; set; }

    /// <summary>Euler degrees.</summary>
    public Vector3 RotationOffset { get; set; }
}
