namespace ProjectRuntime.Battle;

/// <summary>Something that helps the ship for a while. Getting it again overwrites its time.</summary>
public abstract class PowerUp : Component
{
    /// <summary>Seconds.</summary>
    public float TimeLeft { get; set; }

    public virtual void Activate() { }

    public virtual void Deactivate() => Destroy();

    protected override void OnFrame()
    {
        if (!BattleManager.Current.IsPaused && (TimeLeft -= Clock.FrameTime) <= 0)
            Deactivate();
    }
}
