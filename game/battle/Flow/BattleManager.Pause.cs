/*
 * Holds each reason for a pause as one bit, so that they overlap without undoing each other: with
 * Settings and LevelLoading set the value is 3, and lifting LevelLoading leaves 1, so the clock
 * stays stopped.
 */
namespace ProjectRuntime.Battle;

public sealed partial class BattleManager
{
    private PauseType _pauseType;

    /// <summary>The reasons for a pause. Game time stands still while there is any.</summary>
    [Flags]
    public enum PauseType
    {
        None = 0,
        Settings = 1,
        LevelLoading = 2,
        GameEnded = 4,
        Tutorial = 8,
    }

    public bool IsPaused => _pauseType != PauseType.None;

    public void Pause(PauseType type)
    {
        _pauseType |= type;
        if (IsPaused)
            Clock.TimeScale = 0;
    }

    public void UnPause(PauseType type)
    {
        _pauseType &= ~type;
        if (!IsPaused)
            Clock.TimeScale = 1;
    }

    public void UnPauseAll() => UnPause(_pauseType);
}
