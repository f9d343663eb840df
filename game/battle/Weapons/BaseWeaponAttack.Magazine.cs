/*
 * Counts the weapon's rounds and runs its reload. FireWeapon asks TakeRound for each shot, and the
 * round that empties the magazine starts ReloadAsync. Until that refills the magazine, shots are
 * refused unless ammunition is infinite.
 */
using ProjectRuntime.FeatureBased.AnimationSystem;

namespace ProjectRuntime.Battle;

public abstract partial class BaseWeaponAttack
{
    public int MagazineSize { get; set; } = 5;

    /// <summary>Seconds, before modifiers.</summary>
    public float ReloadDuration { get; set; } = 5;

    public int ProjectilesLeftInMagazine { get; private set; }
    public bool IsReloading { get; private set; }

    /// <summary>Seconds of the reload that are left.</summary>
    public float ReloadCooldown { get; private set; }

    public bool IsInfiniteAmmo { get; private set; }

    public bool NeedReload => ProjectilesLeftInMagazine <= 0;

    public void ResetMagazine() => ProjectilesLeftInMagazine = MagazineSize;

    public override void ActivateInfiniteAmmo()
    {
        // A reload already under way is not stopped; it runs on beside the full magazine.
        IsInfiniteAmmo = true;
        ResetMagazine();
    }

    public override void DeactivateInfiniteAmmo() => IsInfiniteAmmo = false;

    public async Task ReloadAsync()
    {
        // A call during a reload returns at once and does not wait for the running one.
        if (IsReloading)
            return;

        IsReloading = true;
        ReloadCooldown = ReloadDuration;
        Avatar?.Play(AnimationType.Reload);
        while (ReloadCooldown > 0 && this.IsAlive())
        {
            // A single modifier of 2 brings a reload of 5 seconds down to 2.5.
            ReloadCooldown -= Modified(Clock.FrameTime, ReloadTimeModifiers);
            await Wait.NextFrame();
        }

        IsReloading = false;
        ReloadCooldown = 0;
        ResetMagazine();
    }

    private bool TakeRound()
    {
        if (IsInfiniteAmmo)
            return true;
        if (NeedReload)
            return false;

        if (--ProjectilesLeftInMagazine == 0)
            ReloadAsync().Forget();
        return true;
    }
}
