namespace ProjectRuntime.Battle;

/// <summary>Something that ails a unit for a while, and then removes itself.</summary>
public abstract class StatusEffect : Component
{
    /// <summary>Seconds.</summary>
    public float TimeLeft { get; private set; }

    public bool IsInitComplete { get; private set; }

    protected bool IsCountingDown => IsInitComplete && !BattleManager.Current.IsPaused;

    protected void Begin(float duration) => (TimeLeft, IsInitComplete) = (duration, true);

    protected override void OnFrame()
    {
        if (IsCountingDown && (TimeLeft -= Clock.FrameTime) <= 0)
            Destroy();
    }
}
