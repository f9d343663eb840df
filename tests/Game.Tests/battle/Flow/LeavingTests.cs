/*
 * Compares a description of the home scene taken before any battle with one taken after a battle
 * has been left. The constructor stores the first description, a test then enters a mission and
 * brings it to some moment, and AssertNothingIsLeft goes home again and compares the two strings.
 * Both descriptions come from the same Leave method, so whatever the home scene itself holds
 * appears in both and cancels out. Pending actions pass through _click, which the engine runs in
 * its pointer phase.
 */
using System.Reflection;
using Game.Tests.Shell;
using ProjectRuntime.Battle;
using ProjectRuntime.Managers;
using ProjectRuntime.Scenes;
using TarnRuntime.AnimationSystems.SkillSystem.Data;

namespace Game.Tests.Battle;

/// <summary>However the battle is left, the map is afterwards as if there had never been one.</summary>
public sealed class LeavingTests : IDisposable
{
    private readonly ShellStage _stage = new(
        """{"CompletedMissions":[1],"CompletedTutorials":[1,2,3,4,5,6,7],"LastViewedMissionUnlock":2}"""
    );

    private readonly string _untouched;
    private Action? _click;

    public LeavingTests()
    {
        _stage.FrameTime = 0.05f;
        // The exchange empties _click before invoking it, so an action runs in one frame only, and
        // one that it queues itself would wait for the next.
        _stage.Engine.On(FramePhase.Pointers, () => Interlocked.Exchange(ref _click, null)?.Invoke());
        // This must come after the pointer hook is registered, because Leave relies on that hook
        // to change the scene, and before any battle is entered.
        _untouched = Leave();
    }

    private static BattleManager Battle => BattleManager.Current;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Leaving_in_any_frame_of_the_loading_leaves_nothing_behind()
    {
        // Every pass opens the mission afresh and leaves it one frame later than the last,
        // starting with zero frames. The battle stays paused while it loads, so the first pass
        // that finds it running is the last, and that frame is checked too.
        for (var (frames, loading) = (0, true); loading; frames++)
        {
            Enter(1);
            _stage.Step(frames);
            // Read before leaving, since the assertion below takes the battle away.
            loading = Battle.IsPaused;

            AssertNothingIsLeft();
        }
    }

    [Theory]
    [InlineData("loads a section")]
    [InlineData("slides")]
    [InlineData("spawns")]
    [InlineData("loads a minion")]
    [InlineData("loads an effect")]
    [InlineData("changes lane")]
    [InlineData("is paused")]
    [InlineData("has been won")]
    public void Leaving_a_fight_leaves_nothing_behind(string whileIt)
    {
        SettingsManager.Instance.RecordFirstClear(1, [2, 3, 4], [(1, 1), (2, 1), (3, 1), (4, 1)]);
        SettingsManager.Instance.AutoAimActivated = true;
        Enter(1);
        _stage.RunUntil(() => Battle.BattleStarted);
        // The raise is added to current health as well, so enemy fire is unlikely to end the
        // battle before the chosen moment comes.
        Battle.Player!.Damageable.UpdateMaxHealthPoints(100_000);

        switch (whileIt)
        {
            case "loads a section":
                _stage.WinUntil(() => Battle.CurrentSectionIndex == 1);
                break;
            case "slides":
                _stage.WinUntil(() => Battle.EnvironmentManager!.IsMoving);
                break;
            case "spawns":
                _stage.WinUntil(() => Battle.SpawningEnemies > 0);
                break;
            case "loads a minion":
                Spawn(Units.Bombardier);
                break;
            case "loads an effect":
                // Only queued here: Leave appends the scene change to the same delegate, so the
                // effect starts loading and the battle is left within one pointer phase, in that
                // order.
                _click = ShowEffect;
                break;
            case "changes lane":
                // Not awaited, so the scene change overtakes the ship while it is still between
                // lanes.
                Battle.ChangeLaneAsync(Lane.Left).Forget();
                break;
            case "is paused":
                StirUpEverything();
                Battle.Pause(BattleManager.PauseType.Settings);
                _stage.Step();
                break;
            case "has been won":
                Battle.ShowVictory();
                break;
        }

        AssertNothingIsLeft();
    }

    private static void Spawn(int unitId) =>
        Battle.SpawnEnemyAsync(unitId, new Vector3(0, 0, 22), Battle.SectionMapData.Transform, false).Forget();

    private static void ShowEffect()
    {
        var effect = new EffectData
        {
            EffectAddress = "fx/heal.prefab",
            EffectBased = E_EFFECT_BASED.SELF_POSITION,
            IsEnabled = true,
        };
        var avatar = Battle.Player!.Avatar;
        avatar.DispatchEvtEffect(Vector3.Zero, [effect], avatar.SceneObject, [], 1, 0, null).Forget();
    }

    /// <summary>
    /// Counts subscribers by reading a private field through reflection. An event's backing field
    /// bears the event's name, a null delegate counts as 0, and a renamed field throws instead of
    /// passing as empty.
    /// </summary>
    private static int Listeners(object source, Type owner, string name) =>
        owner.GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(source) switch
        {
            HashSet<Action> listeners => listeners.Count,
            var field => (field as Delegate)?.GetInvocationList().Length ?? 0,
        };

    /// <summary>Starts each of the loops that run for as long as something lasts.</summary>
    private void StirUpEverything()
    {
        int[] units = [Units.Kraken, Units.Spitter, Units.Snapper];
        Array.ForEach(units, Spawn);
        _stage.RunUntil(() => Battle.SpawningEnemies == 0);
        foreach (var enemy in Battle.Enemies)
            enemy.Damageable.UpdateMaxHealthPoints(100_000);
        _stage.Run(2);

        // Single throws unless exactly one boss is present, so the units spawned above must
        // include one and the mission's own enemies none.
        var boss = Battle.Enemies.Single(enemy => enemy.IsBoss);
        boss.GetAllInChildren<EnemyPassiveSkill>().ForEach(ability => ability.Activate());
        boss.EnterBossBrokenMode();
        // Stunned before the next line picks its shooter, which must be a ranged enemy that can
        // still act.
        Battle.Enemies.First().Stun(1000);
        Battle.Enemies.First(enemy => !enemy.Attack.Melee && !enemy.IsStunned).Attack.PlayWeaponAnimation();
        Battle.Player!.Damageable.Damage(1);
        Battle.Player.Require<PlayerSkill>().ActivateSkill();
        Battle.Player.GetInChildren<BaseWeaponAttack>()!.ReloadAsync().Forget();
    }

    private void AssertNothingIsLeft()
    {
        var left = Leave();
        Assert.True(left == _untouched, $"Before: {_untouched}\nAfter:  {left}");
    }

    private void Enter(int missionId) => _stage.Await(SceneManager.Instance.LoadSceneAsync<ScBattle, int>(missionId));

    /// <summary>Goes to the map early in a frame, as a click does, and describes all that is there once it has settled.</summary>
    private string Leave()
    {
        _click += () => SceneManager.Instance.LoadSceneAsync<ScHome, ScHome.AfterLoad>(ScHome.AfterLoad.None).Forget();
        _stage.Run(3);

        // A spawn's delay is allowed to run out.
        for (var seconds = 0; seconds < 30 && Wait.PendingCount > 0; seconds++)
            _stage.Run(1);

        // A sound that nobody holds keeps its clips for as long as it is cached.
        _stage.Assets.UnloadUnreferenced();
        // Reflection does not return private fields inherited from a base class, so SceneCleanUp
        // has to be looked up on the type that declares it.
        var scenes = typeof(SceneManager).BaseType!;
        // Addresses still referenced and root objects are listed by name beside the counts, so a
        // failed comparison shows what stayed behind and not just how much.
        return string.Join(
            ", ",
            $"time scale {Clock.TimeScale}",
            $"{Wait.PendingCount} waits",
            $"{Tween.RunningCount} tweens",
            $"{World.FindAll<ManagedEffect>(includeInactive: true).Count} effects",
            $"{Listeners(SettingsManager.Instance, typeof(SettingsManager), "PropertyChanged")} on the settings",
            $"{Listeners(SceneManager.Instance, scenes, "SceneCleanUp")} on the scenes",
            $"{Listeners(VfxManager.Instance, typeof(VfxManager), "_stopListeners")} on the pool",
            $"{_stage.Assets.OutstandingReferences} references",
            string.Join(
                ' ',
                _stage
                    .Assets.Catalogue.Assets.Select(asset => asset.Key)
                    .Where(address => _stage.Assets.ReferencesTo(address) > 0)
            ),
            string.Join(' ', World.ActiveScene.Roots.Select(root => root.Name))
        );
    }
}
