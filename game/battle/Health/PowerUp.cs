namespace ProjectRuntime.Battle;

/// <summary>Something that helps the ship for a while. Getting it again overwrites its time.</summary>
public abstract class PowerUp : Component
{
    /// <summary>Seconds.</summary>
    public float TimeLeft { get; set; }

    public virtual void Activate() { }

    /// <summary>It goes at once, so that a gift later in the same frame gets a new one.</summary>
    public virtual void Deactivate() => DestroyNow();

    protected override void OnFrame()
    {
        if (!BattleManager.Current.IsPaused && (TimeLeft -= Clock.FrameTime) <= 0)
            Deactivate();
    }
}
