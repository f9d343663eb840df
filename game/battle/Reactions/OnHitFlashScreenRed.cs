namespace ProjectRuntime.Battle;

/// <summary>Reddens the edges of the screen for a moment.</summary>
public sealed class OnHitFlashScreenRed : OnHitAction
{
    /// <summary>Of the vignette at its peak, from 0 to 1.</summary>
    public float Intensity { get; set; } = 0.5f;

    /// <summary>Seconds.</summary>
    public float Duration { get; set; } = 0.2f;

    public override void Activate() => BattleManager.Current.UiManager?.FlashScreenRed(Intensity, Duration).Forget();
}
