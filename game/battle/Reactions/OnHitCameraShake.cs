namespace ProjectRuntime.Battle;

/// <summary>Shakes the battle's camera.</summary>
public sealed class OnHitCameraShake : OnHitAction
{
    /// <summary>Tenths of a world unit.</summary>
    public float Intensity { get; set; } = 1;

    /// <summary>Seconds.</summary>
    public float Duration { get; set; } = 0.25f;

    public override void Activate() => BattleManager.Current.UiManager?.ShakeCamera(Intensity, Duration).Forget();
}
