/*
 * Turns sideways swipes into lane changes. OnWake hooks the two public swipe methods to
 * SwipeHandler, which must be set by then. Each checks the flag for its own side, and Swipe then
 * drops the gesture if there is no battle or a change is still under way.
 */
using ProjectRuntime.Screens;

namespace ProjectRuntime.Battle;

public sealed partial class BattleInputManager
{
    private bool _laneChangeLeftEnabled = true;
    private bool _laneChangeRightEnabled = true;

    /// <summary>A swipe was accepted (true: to the right), whether or not there is a lane to go to.</summary>
    public event Action<bool>? OnChangeLaneEvent;

    public required SwipeHandler SwipeHandler { get; set; }

    public void SetLaneChangeEnabled(bool enableLeftLaneChange, bool enableRightLaneChange) =>
        (_laneChangeLeftEnabled, _laneChangeRightEnabled) = (enableLeftLaneChange, enableRightLaneChange);

    public void OnSwipeChangeLaneLeft()
    {
        if (_laneChangeLeftEnabled)
            Swipe(isRight: false);
    }

    public void OnSwipeChangeLaneRight()
    {
        if (_laneChangeRightEnabled)
            Swipe(isRight: true);
    }

    private void Swipe(bool isRight)
    {
        if (BattleManager.Instance is not { IsChangingLanes: false } battle)
            return;

        OnChangeLaneEvent?.Invoke(isRight);
        // Stepping by one relies on the lanes being numbered from left to right without gaps. In
        // the outermost lane the step is left out, as it would lead past the last value.
        if (battle.PlayerLane != (isRight ? Lane.Right : Lane.Left))
            battle.ChangeLaneAsync(battle.PlayerLane + (isRight ? 1 : -1)).Forget();
    }
}
