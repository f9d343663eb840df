namespace ProjectRuntime.Battle;

/// <summary>A designer's note on a level.</summary>
public sealed class WeaponPassiveLevelData
{
    public int Level { get; set; }
    public string Description { get; set; } = "";
}
