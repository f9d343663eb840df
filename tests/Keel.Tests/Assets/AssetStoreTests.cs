/*
 * Exercises the life of loaded content: asynchronous loads, reference counts, unloading, and scene
 * changes. Each test puts the same small set of files on its own ContentStage, loads through
 * stage.Assets, and lets Await drive pending tasks to their end. Releasing a reference and
 * unloading are separate steps, so tests call UnloadUnreferenced before checking what is gone. The
 * files form a chain, from the Harbour scene through gun.prefab to rum, which shows whether
 * dependencies live and die with their users.
 */
namespace Keel.Tests.Assets;

public sealed class AssetStoreTests
{
    /// <summary>
    /// Harbour reaches rum through Fort and gun.prefab, while reef needs neither. Leaving Harbour
    /// for reef should therefore make rum unloadable.
    /// </summary>
    private static ContentFixture Content() =>
        new(
            ("settings.yaml", "bootScene: Harbour"),
            ("rum.yaml", "type: Cargo"),
            ("gun.prefab.yaml", "components: { Gun: { Cargo: rum } }"),
            ("builtin/Buoy.prefab.yaml", "tag: Buoy"),
            ("harbour.scene.yaml", "{ address: Harbour, children: { Pier: , Fort: { extends: gun.prefab } } }"),
            ("reef.scene.yaml", "children: { Rock: }")
        );

    private static IEnumerable<string> Roots() => World.Scenes.SelectMany(s => s.Roots).Select(root => root.Name);

    [Fact]
    public void An_awaited_load_ends_in_the_next_frame_even_when_paused_missing_or_already_loaded()
    {
        using var stage = new ContentStage(Content());
        Clock.TimeScale = 0;
        var frames = new List<int>();

        // Asked before the frame's own step for loads, which must pass it over.
        stage.Engine.On(FramePhase.Events, () => (Clock.Frame == 1 ? LoadAll() : Task.CompletedTask).Forget());
        stage.Step(10);

        // The first load is asked for in frame 1 and ends in 2. The second finds its asset loaded
        // and the third finds nothing, yet each still takes one frame.
        Assert.Equal([2, 3, 4], frames);

        async Task LoadAll()
        {
            foreach (var address in new[] { "gun.prefab", "gun.prefab", "nothing" })
            {
                await stage.Assets.Load<Template>(address).Task;
                frames.Add(Clock.Frame);
            }
        }
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("rum")]
    public void A_missing_address_or_one_of_another_type_yields_none_and_holds_nothing(string address)
    {
        using var stage = new ContentStage(Content());

        Assert.Null(stage.Await(stage.Assets.Load<Template>(address).Task));
        // A failed load leaves no count behind, so there is nothing for the caller to release.
        Assert.Equal(0, stage.Assets.OutstandingReferences);
    }

    [Fact]
    public void An_asset_and_what_it_needs_are_unloaded_only_once_every_reference_is_back()
    {
        using var stage = new ContentStage(Content());
        var first = stage.Assets.Load<Template>("gun.prefab");
        var gun = stage.Load<Template>("gun.prefab");
        var rum = gun.Root.Require<Gun>().Cargo;
        Assert.Same(gun, stage.Await(first.Task));
        // The two loads of the gun are counted; rum, held through the gun, adds nothing.
        Assert.Equal(2, stage.Assets.OutstandingReferences);

        // One of two references goes back, so the gun and its cargo must survive the unload that
        // follows.
        first.Release();
        stage.Assets.UnloadUnreferenced();
        Assert.True(gun.IsAlive() && rum.IsAlive());

        // A reference can be returned through the asset as well as through its load handle.
        stage.Assets.Release(gun);
        stage.Assets.UnloadUnreferenced();
        Assert.False(gun.IsAlive() || rum.IsAlive());
        Assert.True(stage.Load<Template>("gun.prefab").Root.Require<Gun>().Cargo.IsAlive());
        // This handle gave its reference back above, and a second release must throw instead of
        // lowering the count again.
        Assert.Throws<InvalidOperationException>(first.Release);
    }

    [Fact]
    public void A_load_that_is_released_while_it_runs_still_ends_and_holds_nothing()
    {
        using var stage = new ContentStage(Content());
        var load = stage.Assets.Load<Template>("gun.prefab");

        load.Release();
        // Unloading in mid-load must not pull the asset from under the running task; the next
        // unload, after the task has ended, takes the gun and rum away.
        stage.Assets.UnloadUnreferenced();

        Assert.True(stage.Await(load.Task).IsAlive());
        stage.Assets.UnloadUnreferenced();
        Assert.False(stage.Assets.IsLoaded("gun.prefab") || stage.Assets.IsLoaded("rum"));
    }

    [Fact]
    public void A_damaged_file_fails_what_needs_it_and_is_read_afresh_next_time()
    {
        var content = Content();
        using var stage = new ContentStage(content);
        var file = Path.Combine(content.Options.Baked, "rum.json");
        var whole = File.ReadAllBytes(file);
        // The damage must be done before the first load, while nothing of rum is held in memory.
        File.WriteAllBytes(file, whole[..5]);

        Assert.Null(stage.Await(stage.Assets.Load<Template>("gun.prefab").Task));
        Assert.Contains("rum.json' is damaged.", Assert.Single(stage.TakeErrors()));
        Assert.Equal(0, stage.Assets.OutstandingReferences);

        File.WriteAllBytes(file, whole);
        // Success here shows that the failure was not remembered for either the gun or rum.
        Assert.NotNull(stage.Assets.Load<Template>("gun.prefab").Block());
    }

    [Fact]
    public void A_built_in_template_outlives_unloading_and_is_no_leak()
    {
        using var stage = new ContentStage(Content());

        var buoy = stage.Assets.LoadBuiltIn("Buoy")!;
        stage.Assets.UnloadUnreferenced();

        // The template still works after unloading, although no counted reference keeps it.
        Assert.Equal(("Buoy", 0), (buoy.Instantiate().Tag, stage.Assets.OutstandingReferences));
    }

    [Fact]
    public void A_deferred_scene_takes_over_only_when_activated_and_the_old_one_lets_go_of_its_assets()
    {
        using var stage = new ContentStage(Content());
        stage.Assets.OpenBootScene();

        var reef = stage.Assets.LoadScene("reef.scene", activate: false);
        // Progress stays short of 1 right after the request, since the load cannot have finished
        // within the call.
        Assert.InRange(reef.Progress, 0f, 0.99f);
        // The task ends when loading is done, not when the scene opens, so awaiting it cannot hang
        // on a deferred scene.
        stage.Await(reef.Task);
        stage.Assets.UnloadUnreferenced();
        Assert.Equal(["Pier", "Fort"], Roots());
        Assert.Equal((1f, true), (reef.Progress, stage.Assets.IsLoaded("rum")));

        stage.Await(reef.ActivateAsync());
        // Activation ends Harbour's use of rum, but its removal from memory waits for this call.
        stage.Assets.UnloadUnreferenced();
        Assert.Equal(["Rock"], Roots());
        Assert.False(stage.Assets.IsLoaded("rum"));
    }

    [Fact]
    public void An_additive_scene_comes_and_goes_beside_the_others_and_a_missing_one_is_an_error()
    {
        using var stage = new ContentStage(Content());
        stage.Assets.OpenBootScene();

        var reef = stage.Assets.LoadScene("reef.scene", additive: true);
        stage.Await(reef.Task);
        Assert.Equal(["Pier", "Fort", "Rock"], Roots());

        stage.Await(reef.UnloadAsync());
        Assert.Throws<MissingContentException>(() => stage.Await(stage.Assets.LoadScene("Atlantis").Task));
        Assert.Equal(["Pier", "Fort"], Roots());
        // Neither the unloaded reef nor the failed Atlantis adds to the count; one reference
        // remains while Harbour is open.
        Assert.Equal(1, stage.Assets.OutstandingReferences);
    }
}
