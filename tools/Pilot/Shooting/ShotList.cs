/*
 * Lays out the outings that ShotsCommand plays in order, each a mission with the shots it may
 * bring and, for some, a skill and a route. Building the list does not look at the game: cues,
 * subjects and parts are delegates that Album calls later, after the frames of a run. Screenful,
 * Effect and Boss build the recurring kinds of shot. Several shots appear only because of what
 * their outing's route does, so a route and its shots have to be changed together.
 */
using Keel.Animation;
using Pilot.Hands;
using Pilot.Playing;
using ProjectRuntime.Battle;
using ProjectRuntime.Screens;
using static Pilot.Shooting.Cues;
using static Pilot.Shooting.Shot;

namespace Pilot.Shooting;

/// <summary>Every picture of play, by the outings on which it can be had. One that depends on luck is in several.</summary>
internal static class ShotList
{
    /// <summary>Seconds after which a screen has eased in, and before the tour moves on.</summary>
    private const float Settled = Tour.Look - 0.1f;

    /// <summary>
    /// Takes the size that the window opens with, for the resized cue to compare against. Shots
    /// listed in several outings are built once and shared, because Album tells them apart by
    /// record equality, which covers the delegates too. A second copy with a lambda of its own
    /// would find its name already cued, never be taken, and be reported as missing.
    /// </summary>
    public static Outing[] Make(Vector2 size)
    {
        // By then the pointing hand has just reached its mark.
        var lesson = new Shot("lesson", IsLesson) { Part = LessonAndStep, Delay = 0.7f };
        // A series, so Album never counts it as done, and an outing that holds it plays its route
        // to the end. Part is read only on frames where the cue holds, which is when the mission
        // must have at least one unlocked weapon for the index.
        var weapon = Screenful("unlock-weapon", Shows<fx_ui_unlock_weapon>()) with
        {
            Part = () => $"{BattleManager.Current.MissionData.UnlockedWeaponIds[0]}",
        };
        // Comparing with true makes the cue false, not null, while there is no open battle.
        var skill = new Shot("captain-skill", () => Battle?.Player!.Require<PlayerSkill>().IsSkillActive == true)
        {
            Delay = 1.9f,
        };
        // One array serves several outings. Whichever brings a shot first takes it, and later
        // outings are then played without it, so a shot is missed only if none of them brings it.
        Shot[] luck =
        [
            Strip("chest", () => Enemy(enemy => enemy is ChestEnemyEntity { Damageable.Destroyed: true }), 0.15f),
            Effect("heal"),
            Effect("damage_up"),
            Effect("endless_ammo"),
            Effect("stun_wave"),
            new("stunned", () => Enemy(enemy => enemy is { IsBoss: false, IsStunned: true }) is not null)
            {
                // The cue is not asked again after the delay: the picture is taken 0.3 seconds on,
                // whether or not the enemy is still stunned.
                Delay = 0.3f,
            },
            Effect("slow_hit"),
        ];
        // Order matters for shared shots, as the earliest outing that brings one supplies the
        // picture. A mission may come twice when a different route or skill is needed to reach its
        // shots.
        return
        [
            new(
                1,
                [
                    Screenful("title", Sees(Sight.Title)),
                    lesson,
                    new("menu-locked", () => Battle is { CurrentSectionIndex: > 0, Enemies.Count: >= 3 }),
                    Strip("wind-up", () => Enemy(enemy => enemy.Attack.IsMidAttacking), 0.13f),
                    Strip("death", () => Enemy(enemy => enemy.Damageable.Destroyed), 0.14f),
                    Strip("section-slide", () => Battle is { IsInSectionTransition: true, TotalKillCount: > 0 }, 0.6f),
                    Strip("spawn", Cues.Effect("spawn"), 0.25f),
                    Screenful("unlock-skill", Shows<fx_ui_unlock_skillupgrade>()),
                ]
            ),
            new(
                2,
                [
                    lesson,
                    new("sea-morning", IsBusy),
                    Effect("barrel_blast"),
                    Strip("victory", Sees(Sight.Victory), 0.2f),
                    Strip("stars", Sees(Sight.Trials), 0.25f),
                    Screenful("trials", Sees(Sight.Trials)),
                    weapon,
                    new("victory", ShowsRewards) { Delay = 1 },
                    new("tooltip", Sees(Sight.Tooltip)) { Delay = 1 },
                ]
            )
            {
                // The tooltip shot needs this route, which taps the first reward. The tour then
                // lingers for 2.6 seconds, so the shot's delay of 1 second ends before play goes
                // on.
                Skill = Skill.Good,
                Route = tour => tour.FightAndAsk(),
            },
            new(
                3,
                [
                    lesson,
                    weapon,
                    new("sea-sunset", IsBusy),
                    new("missile", () => Projectile(shot => shot is ProjectileHoming) is not null),
                    .. luck,
                ]
            ),
            new(4, [lesson, Screenful("map", Sees(Sight.Map)), weapon, new("sea-evening", IsBusy), .. Boss("brinejaw")])
            {
                // Without this the outing would be played with Skill.Ordinary.
                Skill = Skill.Good,
            },
            new(
                5,
                [
                    lesson,
                    new("sea-toxic", IsBusy),
                    Strip("recoil", () => Cues.Effect("shotgun_flash")() is null ? null : Battle!.Player, 0.05f),
                    Strip(
                        "reload",
                        () =>
                            Battle?.Player!.GetInChildren<ShotgunWeaponAttack>()?.IsReloading == true
                                ? Battle.Player
                                : null,
                        0.25f
                    ),
                    Strip("lane-change", () => Battle is { IsChangingLanes: true }, 0.07f),
                    new("lane-closed", () => KnockingLane() is not null) { Delay = 0.1f },
                    Strip("lane-closed", KnockingLane, 0.06f),
                    .. luck,
                ]
            )
            {
                // Both lane-closed shots wait for a knock, and this route sends the captain to a
                // closed lane to cause it.
                Route = tour => tour.TryAClosedLaneAndFight(),
            },
            new(6, [lesson, new("sea-storm", IsBusy), skill, .. luck]),
            new(
                7,
                [
                    .. Boss("kraken"),
                    new("ink", () => Cues.Effect("ink")() is not null) { Delay = 0.8f },
                    new("victory-last", ShowsMessage) { Delay = 1 },
                    Screenful("survey", Sees(Sight.Survey)),
                    .. luck,
                ]
            )
            {
                // The survey shot also relies on Tour.Fight, which asks for the survey only when
                // the mission number equals Progress.MissionCount.
                Skill = Skill.Good,
            },
            new(
                3,
                [
                    Screenful("menu-objective", Sees(Sight.Menu)),
                    new("menu-trials", () => World.Find<PnlBattleMenu>()?.TrialToggle.IsOn == true) { Delay = 1 },
                    new("resized", () => Screen.Size != size) { Delay = 2 },
                ]
            )
            {
                // The route picks a size of the other shape, so the resized cue is bound to come
                // true: from 1280x720, where 1280 is more than 1.5 times 720, it goes to 1100x820,
                // and from 1100x820 to 1600x700.
                Route = tour => tour.PauseAndResize(),
            },
            new(
                1,
                [
                    Effect("crate_splinters"),
                    Strip("rail-crash", () => Enemy(enemy => enemy.Transform.Position.Z < 2), 0.2f),
                    new("rail-bite", () => Enemy(IsBitingTheCaptainsLane) is not null)
                    {
                        Part = () => $"{Battle!.PlayerLane}".ToLowerInvariant(),
                    },
                    new("rail-bite-aimed", () => Enemy(IsAimedAtAsItRears) is not null) { Delay = 0.05f },
                    Strip("rail-bite-aimed", () => Enemy(IsAimedAtAsItRears) is not null, 0.04f),
                    Strip("defeat", () => Battle?.Player!.Damageable.Destroyed == true, 0.35f),
                    Screenful("defeat", Sees(Sight.Defeat)),
                ]
            )
            {
                // The route puts the captain in the middle, left and right lanes in turn, which
                // gives the rail-bite series its names, such as rail-bite-left. Its last click at
                // a rearing charger is what sets up the aimed shots.
                Skill = Skill.Idle,
                Route = tour => tour.ShootACrateAndLose(),
            },
        ];
    }

    /// <summary>
    /// The delay of 2.5 seconds ends just inside the 2.6 that Tour lingers on a newly seen screen.
    /// A longer one could catch the next screen instead.
    /// </summary>
    private static Shot Screenful(string name, Func<bool> cue) => new(name, cue) { Delay = Settled };

    /// <summary>
    /// Turns damage_up into strip-damage-up: eight cropped frames, the last 0.77 seconds after the
    /// cue. The Cues qualifier is needed, since a bare Effect here means this method.
    /// </summary>
    private static Shot Effect(string name) => Strip(name.Replace('_', '-'), Cues.Effect(name), 0.11f);

    /// <summary>
    /// Names start with the boss's name, but the cues accept any boss, so the name has to suit the
    /// outing's mission. The broken picture and the break strip start from the same cue and differ
    /// in name, so both are taken.
    /// </summary>
    private static Shot[] Boss(string name) =>
        [
            Strip($"{name}-arrival", () => Enemy(enemy => enemy.IsBoss) is not null, 0.4f),
            new(name, () => IsWhole() && Projectile(shot => shot.Name.StartsWith("boss_burst")) is not null),
            new($"{name}-broken", () => Enemy(enemy => enemy.IsBossBroken) is not null) { Delay = 0.45f },
            Strip($"{name}-break", () => Enemy(enemy => enemy.IsBossBroken) is not null, 0.3f),
            Strip(
                $"{name}-death",
                () => Enemy(enemy => enemy is { IsBoss: true, Damageable.Destroyed: true }) is not null,
                0.3f
            ),
        ];

    /// <summary>A charger at the hull, just before it bites, right in front of the captain.</summary>
    private static bool IsBitingTheCaptainsLane(EnemyEntity enemy) =>
        enemy is { Attack.Melee: true, Despawning: false }
        && enemy.Transform.Position.Z < 1
        && IsInTheCaptainsLane(enemy);

    /// <summary>A charger rearing at the rail in front of the captain, with the guns aimed at it.</summary>
    private static bool IsAimedAtAsItRears(EnemyEntity enemy) =>
        IsRearingAtTheCaptain(enemy) && Battle?.InputManager?.TargetDamageable == enemy.Damageable;

    /// <summary>The boards of a closed lane, while they knock because the captain was sent there.</summary>
    private static Animator? KnockingLane() =>
        Battle?.EnvironmentManager is { } sea
            ? Array.Find(
                [sea.LeftLaneClosed, sea.MidLaneClosed, sea.RightLaneClosed],
                closed => closed?.CurrentState().Name == "knock"
            )
            : null;

    /// <summary>
    /// False when there is no boss at all, so it is not simply the opposite of the cue for a broken
    /// one.
    /// </summary>
    private static bool IsWhole() => Enemy(enemy => enemy is { IsBoss: true, IsBossBroken: false }) is not null;
}
