using ProjectRuntime.Battle;
using ProjectRuntime.Screens;

namespace ProjectRuntime.Tutorial;

/// <summary>The rifle's skill bar, after a few shots; then the first powder barrel.</summary>
public sealed class TutorialPart3 : BattleTutorial
{
    private const int ShotsBeforeLesson = 8;

    private BattleManager? _battle;
    private WeaponEntity? _rifleWeaponEntity;
    private int _rifleFiredCount;

    public int BarrelId { get; set; }

    protected override async Task TeachAsync()
    {
        _battle = Battle;
        _battle.OnWeaponLoadEvent += OnWeaponLoadEvent;
        Predicate<EnemyEntity> isBarrel = enemy => enemy.Id == BarrelId;

        // A barrel that comes first is not kept waiting for the rifle.
        await Until(() => (CanInterrupt && _rifleFiredCount >= ShotsBeforeLesson) || FindTarget(isBarrel) is not null);
        StopCounting();
        if (_rifleFiredCount >= ShotsBeforeLesson && _rifleWeaponEntity?.WeaponSkillProgressBar is { } bar)
            await ExplainSkillBarAsync(bar);

        CurrentStep = 3;
        if (await AskToAimAtAsync(4, await AwaitTargetAsync(isBarrel)))
            CompleteTutorial();
        else
            PutOff();
    }

    /// <summary>A battle left while the shots are still being counted holds on to nothing of the lesson.</summary>
    protected override void OnDestroyed() => StopCounting();

    private async Task ExplainSkillBarAsync(WeaponSkillProgressBar bar)
    {
        Input.TargetingEnabled = false;
        for (var step = 1; step <= 2; step++)
        {
            var overlay = await PauseForStepAsync(step);
            overlay.SetMaskPosition(bar.Transform.Position, Vector2.Zero, Hud.UiCamera);
            await TappedOn(overlay);
        }

        Input.TargetingEnabled = true;
        Resume();
    }

    private void StopCounting()
    {
        _battle?.OnWeaponLoadEvent -= OnWeaponLoadEvent;
        _rifleWeaponEntity?.Attack.OnWeaponFiredEvent -= OnRifleFired;
    }

    private void OnWeaponLoadEvent(WeaponEntity weapon)
    {
        if (_rifleWeaponEntity is not null || weapon.Attack is not RifleWeaponAttack)
            return;

        _rifleWeaponEntity = weapon;
        weapon.Attack.OnWeaponFiredEvent += OnRifleFired;
    }

    private void OnRifleFired() => _rifleFiredCount++;
}
