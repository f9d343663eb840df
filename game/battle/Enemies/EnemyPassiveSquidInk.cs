using Keel.Particles;

namespace ProjectRuntime.Battle;

/// <summary>Throws ink over the camera. The ink's template sees to its own end once its particles have faded.</summary>
public sealed class EnemyPassiveSquidInk : EnemyPassiveSkill
{
    /// <summary>Seconds for which fresh ink keeps coming.</summary>
    public float Duration { get; set; }

    public required Template InkPrefab { get; set; }

    public override void Activate() => InkAsync().Forget();

    private async Task InkAsync()
    {
        if (BattleManager.Current.UiManager is not { } hud)
            return;

        var ink = InkPrefab.Instantiate(hud.BattleCamera.Transform);
        for (var left = Duration; left > 0; left -= Clock.FrameTime)
        {
            await Wait.NextFrame();
            if (!ink.IsAlive())
                return;
        }

        foreach (var emitter in ink.GetAllInChildren<ParticleEmitter>())
            (emitter.Loops, emitter.RingBuffer, emitter.Rate) = (false, false, 0);
    }
}
