namespace ProjectRuntime.Battle;

/// <summary>Makes the captain's health bar flash.</summary>
public sealed class OnHitPlayerFlashHealthBar : OnHitAction
{
    public override void Activate() => BattleManager.Current.UiManager?.FlashPlayerHealthBar();
}
