namespace ProjectRuntime.Battle;

public sealed class OnHitPlayerFlashHealthBar : OnHitAction
{
    public override void Activate() => BattleManager.Current.UiManager?.FlashPlayerHealthBar();
}
