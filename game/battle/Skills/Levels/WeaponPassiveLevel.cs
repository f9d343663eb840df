namespace ProjectRuntime.Battle;

/// <summary>A row of a passive skill's table: its numbers at one level of its weapon.</summary>
public abstract class WeaponPassiveLevel
{
    public int Level { get; set; }
    public int ShotsToActivation { get; set; }
}
