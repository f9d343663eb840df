namespace ProjectRuntime.Battle;

/// <summary>A row of <see cref="WeaponPassiveSlow"/>.</summary>
public sealed class LevelDataSlow : WeaponPassiveLevel
{
    /// <summary>30 takes away 30 %.</summary>
    public float SpeedModifierPercentage { get; set; }

    public int ShotsUsable { get; set; }

    /// <summary>Seconds for which a unit stays slow.</summary>
    public float DebuffDuration { get; set; }
}
