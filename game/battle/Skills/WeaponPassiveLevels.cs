namespace ProjectRuntime.Battle;

/// <summary>A row of a passive skill's table: its numbers at one level of its weapon.</summary>
public abstract class WeaponPassiveLevel
{
    public int Level { get; set; }
    public int ShotsToActivation { get; set; }
}

public sealed class LevelDataChainDamage : WeaponPassiveLevel
{
    public int ShotsUsable { get; set; }
}

public sealed class LevelDataDamageUp : WeaponPassiveLevel
{
    public int ShotsUsable { get; set; }

    /// <summary>50 adds half as much again.</summary>
    public float DamageModifierPercentage { get; set; }
}

public class LevelDataSpeedUp : WeaponPassiveLevel
{
    /// <summary>Of the normal speed: 150 is half as fast again.</summary>
    public float SpeedUpPercentage { get; set; }

    /// <summary>Seconds.</summary>
    public float Duration { get; set; }
}

public sealed class LevelDataReloadSpeedUp : LevelDataSpeedUp;

public sealed class LevelDataSlow : WeaponPassiveLevel
{
    /// <summary>30 takes away 30 %.</summary>
    public float SpeedModifierPercentage { get; set; }

    public int ShotsUsable { get; set; }

    /// <summary>Seconds for which a unit stays slow.</summary>
    public float DebuffDuration { get; set; }
}

/// <summary>A designer's note on a level.</summary>
public sealed class WeaponPassiveLevelData
{
    public int Level { get; set; }
    public string Description { get; set; } = "";
}
