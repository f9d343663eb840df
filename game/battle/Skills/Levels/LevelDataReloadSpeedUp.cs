namespace ProjectRuntime.Battle;

/// <summary>A row of <see cref="WeaponPassiveReloadSpeedUp"/>.</summary>
public sealed class LevelDataReloadSpeedUp : LevelDataSpeedUp;
