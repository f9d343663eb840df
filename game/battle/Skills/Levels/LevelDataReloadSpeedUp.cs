namespace ProjectRuntime.Battle;

public sealed class LevelDataReloadSpeedUp : LevelDataSpeedUp;
