/*
 * Checks that ResourceLoader keeps its reference counts right when it loads, instantiates and
 * destroys, and that it places instances and reads files as asked. The tests start loads on a
 * stage with small in-memory templates, step in while some are still running, and compare the
 * asset store's counts with the references that should remain. A reference too many would keep an
 * asset loaded for good, and one too few would let it go while in use.
 */
using TarnRuntime.Application.Manager.Resource;

namespace Framework.Tests.Resources;

public sealed class ResourceLoaderTests
{
    private static ContentStage Start() =>
        new(
            ("crate.prefab.yaml", "position: [1, 0, 0]"),
            ("hidden.prefab.yaml", "active: false"),
            ("bubble.prefab.yaml", "components: { Bubble: }")
        );

    [Fact]
    public void A_scene_change_releases_the_scene_scoped_loads_once_even_those_still_running()
    {
        using var stage = Start();
        // This reference is not tied to the scene, so it must be the one that is left at the end.
        var kept = ResourceLoader.Load<Template>("crate.prefab")!;
        ResourceLoader.Load<Template>("crate.prefab", unloadDuringSceneChange: true);
        // A failed load returns null and must leave nothing for the scene change to release.
        Assert.Null(ResourceLoader.Load<Template>("nothing", unloadDuringSceneChange: true));
        var running = ResourceLoader.LoadAsync<Template>("hidden.prefab", unloadDuringSceneChange: true);

        ResourceLoader.UnloadForSceneChange();
        // The second call must find nothing to do. If it released the crate again, the kept
        // reference would be lost and the count would be 0.
        ResourceLoader.UnloadForSceneChange();
        // This load finishes after the scene change was handled, so its reference has to be given
        // up on arrival.
        stage.Await(running);

        Assert.Equal((1, 1), (stage.Assets.OutstandingReferences, stage.Assets.ReferencesTo(kept.Address)));
    }

    [Theory]
    [InlineData("crate.prefab")]
    [InlineData("hidden.prefab")]
    public void Each_instance_holds_its_template_until_it_is_destroyed(string address)
    {
        using var stage = Start();
        var instances = stage.Await(
            Task.WhenAll(ResourceLoader.InstantiateAsync(address), ResourceLoader.InstantiateAsync(address))
        );

        foreach (var (gone, instance) in instances.Index())
        {
            // With two instances the count is 2 on the first turn and 1 on the second.
            Assert.Equal(2 - gone, stage.Assets.ReferencesTo(address));
            ResourceLoader.Destroy(instance);
            stage.Step();
            // Destroying an instance that has already gone must not release a second time, or the
            // next turn would find 0 where 1 is expected.
            ResourceLoader.Destroy(instance);
        }
        Assert.Equal(0, stage.Assets.OutstandingReferences);
    }

    /// <summary>
    /// The first address fails to load. The second loads, but its Bubble destroys the object as it
    /// wakes, so the reference has to be returned although an instance was made.
    /// </summary>
    [Theory]
    [InlineData("nothing")]
    [InlineData("bubble.prefab")]
    public void An_instantiation_that_leaves_no_object_leaves_no_reference(string address)
    {
        using var stage = Start();

        Assert.False(stage.Await(ResourceLoader.InstantiateAsync(address)).IsAlive());
        Assert.Equal((0, 0), (stage.Assets.OutstandingReferences, World.ActiveScene.Roots.Count));
    }

    [Fact]
    public void An_instance_keeps_its_local_placement_unless_it_is_given_one_in_the_world()
    {
        using var stage = Start();
        var deck = new SceneObject("Deck").Transform;
        deck.Position = new Vector3(0, 5, 0);

        // The template's position (1, 0, 0) counts from the deck at (0, 5, 0), which gives (1, 5,
        // 0) in the world. The second crate is given (1, 1, 1) as a world position and keeps it
        // under the same parent.
        var local = stage.Await(ResourceLoader.InstantiateAsync("crate.prefab", deck))!;
        var placed = stage.Await(
            ResourceLoader.InstantiateAsync("crate.prefab", Vector3.One, Quaternion.Identity, deck)
        )!;

        Assert.Equal([local.Transform, placed.Transform], deck.Children);
        Assert.Equal((new Vector3(1, 5, 0), Vector3.One), (local.Transform.Position, placed.Transform.Position));
    }

    [Fact]
    public void Nothing_is_made_for_a_parent_that_has_gone_meanwhile()
    {
        using var stage = Start();
        var deck = new SceneObject("Deck");
        var crate = ResourceLoader.InstantiateAsync("crate.prefab", deck.Transform);

        // The parent dies while the template is still loading, so the loader has to look at it
        // again before it instantiates.
        deck.DestroyNow();

        Assert.Null(stage.Await(crate));
        Assert.Equal(0, stage.Assets.OutstandingReferences);
    }

    [Fact]
    public void An_unloader_lets_go_of_its_asset_when_it_is_given_another()
    {
        using var stage = Start();
        var unloader = stage.Add<ResourceUnloader>();

        // The unloader takes over the reference that Load obtained, which is why the test does not
        // release it itself.
        unloader.SetResource(ResourceLoader.Load<Template>("crate.prefab"));
        unloader.SetResource(ResourceLoader.Load<Template>("hidden.prefab"));

        Assert.Equal((0, 1), (stage.Assets.ReferencesTo("crate.prefab"), stage.Assets.ReferencesTo("hidden.prefab")));
    }

    [Fact]
    public void A_read_only_file_yields_its_bytes_and_a_missing_one_none()
    {
        using var stage = new Stage();
        var file = Path.Combine(stage.Engine.Options.DataFolder, "tides.bin");
        File.WriteAllBytes(file, [1, 2, 3]);

        // The path is accepted with or without the file scheme. A missing file gives an empty
        // array and one log entry, and does not throw.
        Assert.Equal([1, 2, 3], stage.AwaitWorkers(ResourceLoader.LoadFromStreamingAssetsAsync($"file://{file}")));
        Assert.Empty(stage.AwaitWorkers(ResourceLoader.LoadFromStreamingAssetsAsync($"{file}.old")));
        Assert.EndsWith("File not found", Assert.Single(stage.Log).Text);
    }

    private sealed class Bubble : Component
    {
        protected override void OnWake() => SceneObject.DestroyNow();
    }
}
