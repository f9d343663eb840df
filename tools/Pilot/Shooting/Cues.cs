using Pilot.Playing;
using ProjectRuntime.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScTutorial.UI;
using ProjectRuntime.Managers;
using ProjectRuntime.Screens;
using ProjectRuntime.Tutorial;

namespace Pilot.Shooting;

/// <summary>The moments of play that are worth a picture.</summary>
internal static class Cues
{
    /// <summary>The battle, while it is being fought with nothing laid over it.</summary>
    public static BattleManager? Battle =>
        Eyes.Look() == Sight.Fight && BattleManager.Current is { IsPaused: false } battle ? battle : null;

    public static Func<bool> Sees(Sight sight) => () => Eyes.Look() == sight;

    public static Func<bool> Shows<T>()
        where T : Component => () => Eyes.Look() == Sight.Unlock && World.Find<T>() is not null;

    public static bool IsLesson() => PanelManager.Instance.Current is PnlTutorial;

    public static string LessonAndStep() =>
        World.FindAll<TutorialController>().Find(lesson => lesson.WaitForUserToCompleteStep) is { } given
            ? $"{given.TutorialId}-{given.CurrentStep}"
            : "hand";

    public static bool ShowsRewards() =>
        Eyes.Look() == Sight.Victory
        && World.FindAll<thumbnail_resources>() is [.., var last]
        && Eyes.IsShown(last.ThumbnailRootTransform);

    public static bool ShowsMessage() =>
        PanelManager.Instance.Current is PnlPostBattle results && Eyes.IsShown(results.VictoryContainerNoRewardsRect);

    /// <summary>Several creatures are up, and one of them has a shot well on its way.</summary>
    public static bool IsBusy() =>
        Battle is { CurrentSectionIndex: > 0, Enemies.Count: >= 3 }
        && Projectile(shot => shot.Param.HomingTarget?.Damageable == Battle.Player!.Damageable) is not null;

    public static Projectile? Projectile(Func<Projectile, bool> fits) =>
        Battle is null
            ? null
            : ProjectileManager.Instance.Projectiles.FirstOrDefault(shot =>
                shot.Transform.Position.Z is > 6 and < 12 && fits(shot)
            );

    public static EnemyEntity? Enemy(Predicate<EnemyEntity> fits) =>
        Battle is null ? null : World.FindAll<EnemyEntity>().Find(fits);

    /// <summary>In the lane where the captain stands, while he is not on his way to another.</summary>
    public static bool IsInTheCaptainsLane(EnemyEntity enemy) =>
        Battle is { IsChangingLanes: false, Player: { } captain }
        && MathF.Abs(enemy.Transform.Position.X - captain.Transform.Position.X) < 1.5f;

    /// <summary>A charger risen well out of the water at the rail, in the lane where the captain stands.</summary>
    public static bool IsRearingAtTheCaptain(EnemyEntity enemy) =>
        enemy is { Despawning: false }
        && enemy.GetInChildren<Fender>() is { } look
        && look.Transform.Position.Y - enemy.Transform.Position.Y > 1
        && IsInTheCaptainsLane(enemy);

    /// <summary>The effect made from the template of that name, while it plays.</summary>
    public static Func<Component?> Effect(string name) =>
        () =>
            Battle is null
                ? null
                : World.FindAll<ManagedEffect>().Find(effect => Path.GetFileNameWithoutExtension(effect.Name) == name);
}
