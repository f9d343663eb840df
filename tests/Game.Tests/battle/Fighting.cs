using ProjectRuntime.Battle;
using ProjectRuntime.FeatureBased.AnimationSystem;
using TarnRuntime.AnimationSystems.AvatarController;

namespace Game.Tests.Battle;

/// <summary>What tests do to a battle and ask of it, on any stage.</summary>
public static class Fighting
{
    /// <summary>Kills all that comes until the condition holds.</summary>
    public static void WinUntil(this Stage stage, Func<bool> condition) =>
        stage.RunUntil(
            () =>
            {
                if (condition())
                    return true;

                foreach (
                    var enemy in BattleManager.Instance is { IsFighting: true } battle ? battle.Enemies.ToArray() : []
                )
                    enemy.Damageable.KillSelf();
                return false;
            },
            seconds: 300
        );

    /// <summary>Runs frames until the condition holds, and gives the game time that this took.</summary>
    public static float SecondsUntil(this Stage stage, Func<bool> condition)
    {
        var start = Clock.Time;
        stage.RunUntil(condition);
        return Clock.Time - start;
    }

    /// <summary>The health that it has lost.</summary>
    public static int Wounds(this EnemyEntity enemy) =>
        enemy.Damageable.MaxHealthPoints - enemy.Damageable.CurrentHealthPoints;

    public static EnumAnimation? Playing(this VantryAvatarUnitController? avatar) =>
        avatar?.CurrentAnimationSettings?.AnimationType;
}
