/*
 * Checks how the static AnimationLoader shares loads, remembers their outcome and gives its
 * references back. A ContentStage supplies a few small files and runs the pending tasks through
 * Await, Step or RunUntil, while ReferencesTo tells how many holds remain on an address.
 * World.Open ends the current scene, and with it what the loader kept. Failures are tested by
 * RaceAFailedLoad, which makes a failing and a succeeding request for one address overlap.
 */
using Keel.Animation;
using TarnRuntime.AnimationSystems;
using TarnRuntime.AnimationSystems.AvatarController;

namespace Framework.Tests.Animation;

public sealed class AnimationLoaderTests
{
    /// <summary>
    /// Idle and IdleClip both come from the Idle entry of fish.moves.yaml in NewStage; the tests
    /// request the first as a timeline and the second as a clip.
    /// </summary>
    private const string Idle = "fish.moves/idle";
    private const string IdleClip = "fish.moves/idle.clip";
    private const string RunClip = "fish.moves/run.clip";
    private const string Chart = "fish.chart";
    private const string Settings = "unit_animation_settings/7";

    [Fact]
    public void Overlapping_requests_share_one_reference_which_goes_with_the_scene()
    {
        using var stage = NewStage();

        // Both calls are made before the stage runs, so the second finds the first still loading
        // and has to join it.
        var both = stage.Await(Task.WhenAll(AnimationLoader.GetSsoAsync(Idle), AnimationLoader.GetSsoAsync(Idle)));
        var clip = stage.Await(AnimationLoader.LoadAnimationAsync("idle", IdleClip));

        Assert.Same(both[0], both[1]);
        Assert.Equal(1, stage.Assets.ReferencesTo(Idle));
        // Already complete without running the stage, so the answer comes from the cache.
        Assert.True(AnimationLoader.GetSsoAsync(Idle).IsCompleted);
        // Clips are remembered by name, not by address: "idle" gives the same clip even when asked
        // for with RunClip.
        Assert.Same(clip, stage.Await(AnimationLoader.LoadAnimationAsync("idle", RunClip)));

        World.Open("Next");
        Assert.Equal(0, stage.Assets.OutstandingReferences);
    }

    [Fact]
    public void A_clip_that_arrives_after_its_scene_is_released_and_reaches_no_later_loader()
    {
        using var stage = NewStage();
        var load = AnimationLoader.LoadAnimationAsync("idle", IdleClip);

        World.Open("Next");
        // Sets the loader up again while the old load is still pending, so a late clip could end
        // up under "idle" in the new state if it were not turned away.
        AnimationLoader.Init();

        Assert.Null(stage.Await(load));
        Assert.Null(AnimationLoader.GetPreloadedAnimation("idle"));
        Assert.Equal(0, stage.Assets.OutstandingReferences);
    }

    [Fact]
    public void A_load_that_failed_while_another_ran_stands_unless_the_other_brought_a_clip()
    {
        using var stage = NewStage();

        var timeline = RaceAFailedLoad(stage, Idle, () => AnimationLoader.GetSsoAsync(Idle));
        var chart = RaceAFailedLoad(stage, Chart, () => AnimationLoader.GetRuntimeAnimatorControllerAsync(Chart));
        var settings = RaceAFailedLoad(stage, Settings, () => AnimationLoader.GetUnitAnimationSettingsAsync(7));
        var clip = RaceAFailedLoad(stage, IdleClip, () => AnimationLoader.LoadAnimationAsync("idle", IdleClip));
        Assert.All(stage.TakeErrors(), error => Assert.Contains("mislaid", error));

        // The second request began after the content was back, yet it gives null too: for these
        // three kinds, the failure recorded first stands.
        Assert.Equal((null, null), (timeline.Failed, timeline.Later));
        Assert.Equal((null, null), (chart.Failed, chart.Later));
        Assert.Equal((null, null), (settings.Failed, settings.Later));
        // The null is cached as well, so asking again starts no load.
        Assert.True(AnimationLoader.GetSsoAsync(Idle).IsCompleted);
        // The second load did bring an asset in; with its result dropped, its reference must be
        // given back.
        Assert.Equal(
            0,
            stage.Assets.ReferencesTo(Idle) + stage.Assets.ReferencesTo(Chart) + stage.Assets.ReferencesTo(Settings)
        );
        // Clips differ: the first request still gives null, but the later one's clip is kept under
        // its name and holds one reference.
        Assert.Null(clip.Failed);
        Assert.Same(AnimationLoader.GetPreloadedAnimation("idle"), Assert.IsType<Clip>(clip.Later));
        Assert.Equal(1, stage.Assets.ReferencesTo(IdleClip));
    }

    [Fact]
    public void Settings_give_only_the_timelines_that_exist_and_do_not_try_the_others_again()
    {
        using var stage = NewStage();
        // One entry that exists, one with no address and one whose address leads nowhere. Only the
        // first may come back.
        var settings = new UnitAnimationSettings
        {
            runtimeAnimatorController = "",
            SkillDataAssets =
            [
                new() { AnimType = 1, Address = Idle },
                new() { AnimType = 2 },
                new() { AnimType = 3, Address = "lost" },
            ],
        };

        var found = Assert.Single(stage.Await(settings.GetAllSkillDataAssets()));

        Assert.Equal((1, Idle), (found.AnimType, found.Asset.Address));
        // Complete at once, so the missing timelines are not looked up a second time.
        Assert.True(settings.GetAllSkillDataAssets().IsCompleted);
        Assert.Null(stage.Await(settings.GetRuntimeAnimatorController()));
        stage.TakeErrors();
    }

    [Fact]
    public void Queued_clips_preload_one_at_a_time_and_can_be_let_go()
    {
        using var stage = NewStage();
        AnimationLoader.Init();
        AnimationLoader.QueueForPreload("idle", IdleClip);
        AnimationLoader.QueueForPreload("run", RunClip);

        stage.Step();
        // After one step only the head of the queue has a reference; "run" has to wait its turn.
        Assert.Equal((1, 0), (stage.Assets.ReferencesTo(IdleClip), stage.Assets.ReferencesTo(RunClip)));
        stage.RunUntil(() => AnimationLoader.GetPreloadedAnimation("run") is not null);

        AnimationLoader.UnloadPreloadedAnimation("idle");
        Assert.Equal(0, stage.Assets.ReferencesTo(IdleClip));
        // Letting go also forgets the clip, so this loads it afresh and does not return a released
        // one.
        Assert.NotNull(stage.Await(AnimationLoader.LoadAnimationAsync("idle", IdleClip)));
    }

    [Fact]
    public void Animation_ids_are_equal_as_objects_by_id_alone_and_hash_alike()
    {
        EnumAnimation idle = new(1, "Idle"),
            rest = new(1, "Rest");

        // The typed comparison tells the two names apart, while the set below compares them as
        // objects and keeps just one.
        Assert.False(idle.Equals(rest));
        Assert.Single(new HashSet<object> { idle, rest });
        // Ordered by id: by name, "Attack" would come before "Idle".
        Assert.True(idle.CompareTo(new EnumAnimation(2, "Attack")) < 0);
    }

    /// <summary>
    /// Makes one request while the address is mislaid, and another once that load has failed but before the failure
    /// has reached the cache, so that the second runs while the first makes its entry.
    /// </summary>
    private static (T? Failed, T? Later) RaceAFailedLoad<T>(ContentStage stage, string address, Func<Task<T?>> request)
        where T : Asset
    {
        var mislaid = true;
        // The flag is read at each lookup, so clearing it later mends the address for the second
        // request only.
        stage.Assets.ResolvingLocation += location => mislaid && location.Key == address ? "mislaid" : location.Id;
        // The test's own hold on the same load. Awaiting it marks the moment of failure, which the
        // loader's task would report too late.
        var failing = stage.Assets.Load<T>(address).Task;
        var failed = request();
        var later = RequestAgainAsync();
        return (stage.Await(failed), stage.Await(later));

        async Task<T?> RequestAgainAsync()
        {
            await failing;
            mislaid = false;
            return await request();
        }
    }

    private static ContentStage NewStage() =>
        new(
            ("fish.moves.yaml", "{ Idle: { Length: 1 }, Run: { Length: 2 } }"),
            ("fish.chart.yaml", "{ type: AnimatorChart, States: [{ Name: rest }] }"),
            ("unit_animation_settings/7.yaml", "{ type: UnitAnimationSettings }")
        );
}
