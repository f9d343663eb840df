namespace TarnRuntime.AnimationSystems.SkillSystem.Data;

/// <summary>One effect of an <see cref="EvtEffect"/> and where it goes.</summary>
public sealed record EffectData
{
    public string BoneName { get; set; } = "";

    public E_EFFECT_BASED EffectBased { get; set; }

    /// <summary>For display.</summary>
    public string? EffectName { get; set; }

    [Address]
    public string EffectAddress { get; set; } = "";

    /// <summary>Becomes a child of the bone, where otherwise it is placed there once.</summary>
    public bool IsBoneAttached { get; set; }

    public bool IsEnabled { get; set; }

    public Vec3 LocalPosition { get; set; }

    /// <summary>Euler degrees.</summary>
    public Vec3 LocalRotation { get; set; }

    public bool ScaleWithRange { get; set; }

    public override string ToString() => EffectName ?? "";
}
