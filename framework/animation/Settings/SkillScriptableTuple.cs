namespace TarnRuntime.AnimationSystems.AvatarController;

/// <summary>The timeline for one animation id.</summary>
public sealed class SkillScriptableTuple
{
    /// <summary>An <see cref="EnumAnimation.Id"/>.</summary>
    public int AnimType { get; set; }

    /// <summary>The timeline's name, for display.</summary>
    public string SkillObject { get; set; } = "";

    [Address]
    public string Address { get; set; } = "";
}
