/*
 * Follows SceneManager through direct loads, loads behind a loading scene, declined and failed
 * loads, and checks the screen fade of a scene root. Handlers and scene components write into one
 * shared Story, so the assertions compare the whole sequence of steps. Start loads a crate that is
 * tied to the scene, and the entries that mention holding show whether it has been released by
 * then. Start must run first in each test, because it clears the Story and then attaches the
 * handlers.
 */
using Keel.Ui;
using TarnRuntime.Application.Manager;
using TarnRuntime.Application.Manager.Resource;
using TarnRuntime.Application.Manager.Scene;

namespace Framework.Tests.Scenes;

public sealed class SceneManagerTests
{
    /// <summary>
    /// Static because the scene roots are created from templates and have no reference to the test
    /// that is running.
    /// </summary>
    private static readonly Slot<List<string>> s_story = new(() => []);

    private readonly SceneManager _manager = new();

    private static List<string> Story => s_story.Value;

    /// <summary>
    /// Is 1 after Start and drops to 0 once the scene-scoped loads are released.
    /// </summary>
    private static int Held => AssetStore.Current.ReferencesTo("crate.prefab");

    [Fact]
    public void A_direct_load_runs_its_steps_in_order()
    {
        using var stage = Start();
        // Waits three frames before it logs. Since its entry still comes first, the load must wait
        // for the handler to finish.
        _manager.SceneLoadStarted += async () =>
        {
            await Wait.Frames(3);
            Story.Add("started");
        };

        stage.Await(_manager.LoadSceneAsync<ScCove, int>(7));

        // The crate is still held during clean-up and released before the new root wakes, so
        // clean-up handlers can use the old scene's assets.
        Assert.Equal(["started", "clean-up holding 1", "wake holding 0", "init 7", "ended", "loaded ScCove"], Story);
        Assert.Same(World.Find<ScCove>(), _manager.CurrentScene);
    }

    [Fact]
    public void Without_a_start_handler_the_clean_up_comes_at_once()
    {
        using var stage = Start();

        _manager.LoadSceneAsync<ScCove, int>().Forget();

        // No frame has run, so the call gets as far as the clean-up before it returns.
        Assert.Equal(["clean-up holding 1"], Story);
    }

    [Fact]
    public void A_load_behind_a_loading_scene_reports_progress_even_while_paused()
    {
        using var stage = Start(inCove: true);
        Clock.TimeScale = 0;
        var old = _manager.CurrentScene;
        var full = 0;
        // Remembers the frame of the latest report, which ends up being the one for 1.00.
        _manager.SceneLoadProgress += _ => full = Clock.Frame;

        stage.Await(_manager.LoadSceneAsync<ScVoyage, ScCove, int>(2));

        // The scene load itself accounts for 0.30, and the root's own progress fills the other
        // 0.70. Its first answer of 0.5 gives 0.30 + 0.35 = 0.65, and its second of 1 gives 1.00.
        Assert.Equal(
            ["clean-up holding 1", "0.30", "wake holding 0", "init 2", "0.65", "1.00", "ended", "loaded ScCove"],
            Story
        );
        // The load ends five frames after full progress is reported, counted in frames because the
        // time scale is 0.
        Assert.Equal(5, Clock.Frame - full);
        Assert.False(old.IsAlive());
        Assert.Equal(("ScCove", 1), (Assert.Single(World.Scenes).Name, stage.Assets.OutstandingReferences));
    }

    [Fact]
    public void A_declined_confirmation_takes_the_loading_scene_away_and_changes_nothing_else()
    {
        using var stage = Start(inCove: true);
        var current = _manager.CurrentScene;

        // The callback answers whether to go on and with which argument. It is asked when the
        // loading scene is already open beside the current one, and a false leaves the 9 unused.
        stage.Await(
            _manager.LoadSceneAsync<ScVoyage, ScCove, int>(() =>
            {
                Story.Add($"asked among {World.Scenes.Count} scenes");
                return Task.FromResult((false, 9));
            })
        );

        // There is no clean-up entry, so the question comes before anything of the current scene
        // is released.
        Assert.Equal(["asked among 2 scenes", "ended"], Story);
        Assert.Equal((current, true, 1), (_manager.CurrentScene, current.IsAlive(), Held));
        Assert.Null(World.Find<ScVoyage>());
    }

    [Fact]
    public void A_scene_without_its_root_on_an_active_root_object_fails_the_load()
    {
        using var stage = Start(inCove: true);
        var previous = _manager.CurrentScene;

        // The hollow scene has its component on an inactive root object and on a child, and
        // neither place counts.
        Assert.Throws<InvalidOperationException>(() => stage.Await(_manager.LoadSceneAsync<ScHollow, object?>()));

        // The failure shows only after the clean-up has run, while CurrentScene still refers to
        // the previous root.
        Assert.Equal(["clean-up holding 1"], Story);
        Assert.Same(previous, _manager.CurrentScene);
    }

    [Fact]
    public void A_root_fades_the_screen_over_half_a_second_once_there_is_a_fade_manager()
    {
        using var stage = Start(inCove: true);
        var root = _manager.CurrentScene!;
        // Without a fade manager there is nothing to run, and the caller gets null.
        Assert.Null(root.FadeOut());
        BaseScene.FadeManager = new FadeManager();
        BaseScene.FadeManager.SetRoot(new Host());
        // The fade canvas is the one template here with a UiGroup, so this finds its cover.
        var cover = World.Find<UiGroup>()!;

        var fade = root.FadeOut()!;
        // A quarter of a second is half of the fade, hence an alpha near 0.5. The next 0.3 seconds
        // bring the total to 0.55, past the end.
        stage.Run(0.25f);
        Assert.Equal(0.5f, cover.Alpha, 0.05f);
        stage.Run(0.3f);
        Assert.Equal((1f, false), (cover.Alpha, fade.IsRunning));

        root.FadeIn();
        stage.Run(0.55f);
        Assert.Equal((0f, false), (cover.Alpha, cover.BlocksPointer));
        Assert.Equal("fade", cover.GetInParents<UiCanvas>()!.SortingLayer);
    }

    private ContentStage Start(bool inCove = false)
    {
        var stage = new ContentStage(
            ("crate.prefab.yaml", ""),
            ("builtin/FadeCanvas.prefab.yaml", "{ rect: , components: { UiGroup: { Alpha: 0 } } }"),
            ("cove.scene.yaml", "{ address: ScCove, children: { Root: { components: { ScCove: } } } }"),
            ("voyage.scene.yaml", "{ address: ScVoyage, children: { Root: { components: { ScVoyage: } } } }"),
            (
                "hollow.scene.yaml",
                """
                address: ScHollow
                children:
                  Off: { active: false, components: { ScHollow: } }
                  Root: { children: { Child: { components: { ScHollow: } } } }
                """
            )
        );
        // This load happens before the Story is cleared and the handlers are attached, so a test
        // that starts in the cove sees none of its steps.
        if (inCove)
            stage.Await(_manager.LoadSceneAsync<ScCove, int>());
        Story.Clear();
        ResourceLoader.Load<Template>("crate.prefab", unloadDuringSceneChange: true);
        _manager.SceneCleanUp += () => Story.Add($"clean-up holding {Held}");
        _manager.SceneLoadProgress += progress => Story.Add($"{progress:0.00}");
        _manager.SceneLoadEnded += () => Story.Add("ended");
        _manager.OnSceneLoaded += root => Story.Add($"loaded {root.GetType().Name}");
        return stage;
    }

    private sealed class ScCove : BaseScene<int>
    {
        public override void Init(int args)
        {
            Story.Add($"init {args}");
            var calls = 0;
            // Advances by a half each time it is asked, so it gives 0.5 and then 1. It goes by
            // calls and not by time, which keeps the expected reports exact.
            CustomSceneLoadProgress = () => ++calls / 2f;
        }

        protected override void OnWake() => Story.Add($"wake holding {Held}");
    }

    private sealed class ScVoyage : BaseLoadingScene;

    private sealed class ScHollow : BaseScene<object?>;

    private sealed class Host : BaseGameManager
    {
        public Host() => Root = new SceneObject("Host").Transform;
    }
}
