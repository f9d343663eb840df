using Keel.Rendering;
using ProjectRuntime.Managers;

namespace ProjectRuntime.Battle;

/// <summary>
/// A weapon's skill: firing charges it, and it then lasts for a number of shots or of seconds, whichever runs out
/// first. On a weapon without a saved level it removes itself.
/// </summary>
public abstract class WeaponPassiveSkill : Component
{
    public Sprite? SkillIcon { get; set; }

    public int ShotsToActivation { get; set; }

    /// <summary>Seconds.</summary>
    public float Duration { get; set; } = float.MaxValue;

    public int ShotsUsable { get; set; } = int.MaxValue;

    /// <summary>Once charged, it waits for a direct hit.</summary>
    public bool RequireHitToActivate { get; set; }

    public bool IsActive { get; private set; }
    public int Level { get; private set; }
    public int CurrentShotCount { get; private set; }
    public int ActiveShotCount { get; private set; }
    public float ActiveElapsed { get; private set; }
    public BaseWeaponAttack? WeaponAttack { get; private set; }

    /// <summary>For its bar, from 0 to 1.</summary>
    public float GetFillAmount() =>
        IsActive || ShotsToActivation <= 0 ? 1 : Maths.Clamp01((float)CurrentShotCount / ShotsToActivation);

    public virtual void Activate()
    {
        ActiveElapsed = ActiveShotCount = CurrentShotCount = 0;
        IsActive = true;
    }

    public virtual void DeActivate() => IsActive = false;

    public void OnWeaponFired()
    {
        if (IsActive)
        {
            if (++ActiveShotCount >= ShotsUsable)
                DeActivate();
        }
        else if (++CurrentShotCount >= ShotsToActivation && !RequireHitToActivate)
            Activate();
    }

    public void OnWeaponHit()
    {
        if (RequireHitToActivate && CurrentShotCount >= ShotsToActivation)
            Activate();
    }

    /// <summary>Takes the numbers of <see cref="Level"/> from the kind's table.</summary>
    protected abstract void TakeLevel();

    /// <summary>The row of <see cref="Level"/>; all zeroes where the table has none.</summary>
    protected TRow RowIn<TRow>(List<TRow> table)
        where TRow : WeaponPassiveLevel, new() => table.Find(row => row.Level == Level) ?? new TRow();

    protected override void OnWake()
    {
        var weapon = GetInChildren<WeaponEntity>();
        if (weapon is null || !SettingsManager.Instance.WeaponLevels.TryGetValue(weapon.Id, out var level))
        {
            Destroy();
            return;
        }

        Level = level;
        WeaponAttack = GetInChildren<BaseWeaponAttack>();
        WeaponAttack?.OnWeaponFiredEvent += OnWeaponFired;
        WeaponAttack?.OnWeaponHitEvent += OnWeaponHit;
        TakeLevel();
    }

    protected override void OnFrame()
    {
        if (IsActive && !BattleManager.Current.IsPaused && (ActiveElapsed += Clock.FrameTime) >= Duration)
            DeActivate();
    }

    protected override void OnDestroyed()
    {
        WeaponAttack?.OnWeaponFiredEvent -= OnWeaponFired;
        WeaponAttack?.OnWeaponHitEvent -= OnWeaponHit;
    }
}
