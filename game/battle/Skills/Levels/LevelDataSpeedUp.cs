namespace ProjectRuntime.Battle;

/// <summary>A row of <see cref="WeaponPassiveSpeedUp"/>.</summary>
public class LevelDataSpeedUp : WeaponPassiveLevel
{
    /// <summary>Of the normal speed: 150 is half as fast again.</summary>
    public float SpeedUpPercentage { get; set; }

    /// <summary>Seconds.</summary>
    public float Duration { get; set; }
}
