/*
 * Runs one animated unit, a fish baked from the short texts below, through its moves and effects.
 * NewStage bakes the content, Spawn creates the fish, and Ready also waits until its clips are
 * loaded and it idles. Listen collects the attack and completion events in order, and Dispatch
 * places effects directly without playing a move. Time passes only as a test steps its stage, so
 * moments can be checked closely.
 */
using Baker.Moves;
using ProjectRuntime.Battle;
using ProjectRuntime.FeatureBased.AnimationSystem;
using TarnRuntime.AnimationSystems.AvatarController;
using TarnRuntime.AnimationSystems.SkillSystem;
using TarnRuntime.AnimationSystems.SkillSystem.Data;

namespace Game.Tests.Avatar;

public sealed class AvatarTests
{
    /// <summary>
    /// Attack shifts the jaw on z, an axis that Idle leaves alone, so its return to 0 proves that
    /// the attack was undone. Death borrows from another moves file, and Reload is missing on
    /// purpose.
    /// </summary>
    private const string Moves = """
        Idle: { Loops: true, Tracks: [[jaw turn.x wave 5]] }
        Attack:
          Tracks: [jaw move.z 0=3]
          Attacked: .4
          Effects: [{ At: .1, Address: puff.prefab, Bone: jaw, Attached: true, Offset: [0, 0, 1] }]
        Skill: { RealTime: true }
        Death: creature.moves
        """;

    /// <summary>
    /// The turn of 90 degrees and the scale of 2 make it visible whether an effect follows the
    /// unit's own axes and size or those of the world.
    /// </summary>
    private const string Fish = """
        layer: Enemies
        position: [10, 0, 0]
        rotation: [0, 90, 0]
        scale: 2
        components: { Animator: {}, VantryAvatarUnitController: { UnitAnimationSettings: fish.moves } }
        children: { jaw: { position: [0, 1, 0] } }
        """;

    [Fact]
    public void An_attack_shows_its_effect_marks_its_moment_completes_and_settles()
    {
        using var stage = NewStage();
        var fish = Ready(stage);
        var jaw = fish.Transform.Find("jaw")!;
        var heard = Listen(fish);

        fish.PlayAsync(AnimationType.Attack, 2, isLooped: false).Forget();
        // At speed 2 the marker at .4 is due after 0.2 seconds, so just before that nothing may
        // have been heard.
        stage.Run(0.18f);
        Assert.Empty(heard);
        // The effect is loaded when its moment comes, so the test waits for the child to appear
        // instead of counting frames.
        stage.RunUntil(() => jaw.ChildCount == 1);
        Assert.Equal((3, Vector3.UnitZ), (jaw.LocalPosition.Z, jaw.Children[0].LocalPosition));

        stage.Run(1);
        Assert.Equal(["attack", "complete"], heard);
        Assert.Equal(0, jaw.LocalPosition.Z);
    }

    [Fact]
    public void A_replaced_move_reports_nothing_and_an_unknown_one_changes_nothing()
    {
        using var stage = NewStage();
        var fish = Ready(stage);
        var heard = Listen(fish);

        fish.PlayAsync(AnimationType.Attack, 1, isLooped: false).Forget();
        fish.PlayAsync(AnimationType.Idle, 1, isLooped: true).Forget();
        fish.PlayAsync(AnimationType.Reload, 2, isLooped: false).Forget();
        // Long enough for the attack to have passed its marker and its end, had it not been
        // replaced. Idle loops and so does not complete.
        stage.Run(3);

        Assert.Empty(heard);
        Assert.Same(AnimationType.Idle, fish.CurrentAnimationSettings!.AnimationType);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pause_freezes_every_move_but_those_on_real_time(bool realTime)
    {
        using var stage = NewStage();
        var fish = Ready(stage);
        var heard = Listen(fish);
        // Stopped only after Ready, so that the fish already idles and the pause affects nothing
        // but the move under test.
        Clock.TimeScale = 0;

        fish.PlayAsync(realTime ? AnimationType.Skill : AnimationType.Death, 1, isLooped: false).Forget();
        stage.Run(2);

        Assert.Equal(realTime, heard.Contains("complete"));
    }

    [Fact]
    public void A_unit_told_to_die_while_its_clips_load_still_does()
    {
        using var stage = NewStage();
        // Spawn is used in place of Ready, so that the order to die arrives before there is a move
        // to replace.
        var fish = Spawn(stage);
        var heard = Listen(fish);

        stage.Await(fish.PlayAsync(AnimationType.Death, 1, isLooped: false));
        stage.Run(1.1f);

        Assert.Equal(["complete"], heard);
    }

    [Fact]
    public void A_unit_whose_clips_were_preloaded_idles_from_the_moment_it_wakes()
    {
        using var stage = NewStage();
        var template = stage.Load<Template>("fish.prefab").Root.Require<VantryAvatarUnitController>();

        // The clips are loaded through the template and before any copy exists. The copy below
        // then idles without a single frame having passed.
        stage.Await(template.UnitAnimationSettings.GetRuntimeAnimatorController());
        stage.Await(template.PreloadAnimationsAsync());

        Assert.Same(AnimationType.Idle, Spawn(stage).CurrentAnimationSettings?.AnimationType);
    }

    // The fish stands at (10, 0, 0), twice its size and facing +x, with its jaw at (10, 2, 0); the target at (0, 5, 20).
    [Theory]
    [InlineData(E_EFFECT_BASED.EFFECT_CENTER, false, false, 0, 0, 1, 30, 2)]
    [InlineData(E_EFFECT_BASED.SELF_BONE, false, false, 10, 2, 1, 30, 2)]
    [InlineData(E_EFFECT_BASED.SELF_BONE, true, false, 12, 2, 0, 120, 1)]
    [InlineData(E_EFFECT_BASED.SELF_POSITION, false, false, 10, 0, 1, 120, 2)]
    [InlineData(E_EFFECT_BASED.TARGET_POSITION, false, true, 0, 5, 21, 0, 1)]
    [InlineData(E_EFFECT_BASED.RELEASE_PROJECTILE, false, false, 10, 2, 1, 0, 2)]
    [InlineData(E_EFFECT_BASED.RELEASE_PROJECTILE, false, true, 10, 2, 1, -27.76f, 2)]
    public void An_effect_is_placed_by_its_kind(
        E_EFFECT_BASED kind,
        bool attached,
        bool aimed,
        float x,
        float y,
        float z,
        float yaw,
        float scale
    )
    {
        using var stage = NewStage();
        var fish = Spawn(stage);
        // Idle swings the jaw, and an effect attached there would swing with it. Switching the
        // controller off keeps the jaw at rest for exact numbers.
        fish.Enabled = false;
        var target = new SkillSceneTarget(new SceneObject("Target") { Transform = { Position = new(0, 5, 20) } });
        var entry = Entry(kind) with { IsBoneAttached = attached };

        stage.Await(
            Dispatch(
                fish,
                [entry, entry with { IsEnabled = false }, Entry(E_EFFECT_BASED.TARGET_BONE)],
                aimed ? [target] : []
            )
        );

        var effect = Assert.Single(World.FindAll<ManagedEffect>());
        // A free effect adds its offset in world axes, so the jaw at (10, 2, 0) gives (10, 2, 1).
        // An attached one has it turned and doubled by the fish: one unit along z becomes two
        // along x, hence 12.
        Near.Equal(new Vector3(x, y, z), effect.Transform.Position, 0.02f);
        Near.Equal(new Vector3(0, yaw, 0), effect.Transform.Rotation.ToEuler(), 0.02f);
        Near.Equal(new Vector3(scale), effect.Transform.WorldScale, 0.02f);
        Assert.Equal(kind == E_EFFECT_BASED.SELF_POSITION, effect.SceneObject.Layer == fish.SceneObject.Layer);
        // An aimed projectile keeps its own height, so the target's 5 becomes 2. From (10, 2, 1)
        // to (0, 2, 20) the yaw is atan2(-10, 19), or -27.76 degrees. Without a target it flies 30
        // units the way the fish faces.
        if (kind == E_EFFECT_BASED.RELEASE_PROJECTILE)
            Near.Equal(aimed ? new Vector3(0, 2, 20) : new Vector3(40, 2, 1), effect.TargetPosition, 0.02f);
    }

    [Fact]
    public void A_unit_that_goes_while_an_effect_loads_gives_it_back_and_spawns_no_more()
    {
        using var stage = NewStage();
        // The effect can only be found in the pool afterwards if pooling is on before it is
        // requested.
        VfxManager.Instance.StartPooling();
        var fish = Spawn(stage);
        var dispatch = Dispatch(
            fish,
            [Entry(E_EFFECT_BASED.SELF_POSITION), Entry(E_EFFECT_BASED.EFFECT_CENTER) with { EffectAddress = "lost" }],
            []
        );

        fish.SceneObject.DestroyNow();
        stage.Await(dispatch);

        // An effect that was given back is inactive, so the search has to include those.
        Assert.True(VfxManager.Instance.IsInPool(Assert.Single(World.FindAll<ManagedEffect>(includeInactive: true))));
    }

    /// <summary>
    /// MoveNames holds names alone, and the position in it, counted from 1, is the id. A move
    /// inserted or reordered on one side only would make units play the wrong clip.
    /// </summary>
    [Fact]
    public void The_Baker_numbers_moves_as_the_game_does() =>
        Assert.Equal(
            EnumAnimation.GetAll<AnimationType>().Select(type => (type.Id, type.Name)),
            MovesImporter.MoveNames.Select((name, index) => (index + 1, name))
        );

    [Fact]
    public void Mistakes_in_moves_are_reported_at_their_lines()
    {
        using var content = new ContentFixture(
            ("a.moves.yaml", "Idle:\n  Tracks: [jaw spin 1=1]\n  Attacked: 2\nAtack: {}")
        );

        Assert.Equal([2, 3, 4], content.Bake().Mistakes.Select(mistake => mistake.Place.Line).Order());
    }

    private static ContentStage NewStage() =>
        new(
            ("settings.yaml", "layers: [Default, Enemies]"),
            ("base_animator_controller.yaml", "{ type: AnimatorChart, States: [{ Name: rest }] }"),
            ("creature.moves.yaml", "Death: {}"),
            ("fish.moves.yaml", Moves),
            ("fish.prefab.yaml", Fish),
            ("puff.prefab.yaml", "name: puff")
        );

    private static VantryAvatarUnitController Spawn(ContentStage stage) =>
        stage.Instantiate("fish.prefab").Require<VantryAvatarUnitController>();

    private static VantryAvatarUnitController Ready(ContentStage stage)
    {
        var fish = Spawn(stage);
        // The settings stay null until the clips have loaded and Idle has begun.
        stage.RunUntil(() => fish.CurrentAnimationSettings is not null);
        return fish;
    }

    private static List<string> Listen(VantryAvatarUnitController avatar)
    {
        var heard = new List<string>();
        avatar.OnAttackEvent += () => heard.Add("attack");
        avatar.OnPlayCompleteEvent += () => heard.Add("complete");
        return heard;
    }

    private static EffectData Entry(E_EFFECT_BASED kind) =>
        new()
        {
            IsEnabled = true,
            EffectBased = kind,
            EffectAddress = "puff.prefab",
            BoneName = "jaw",
            LocalPosition = new(0, 0, 1),
            LocalRotation = new(0, 30, 0),
        };

    /// <summary>
    /// The zero vector is the effect centre, which is why the EFFECT_CENTER case lands on its bare
    /// offset, (0, 0, 1).
    /// </summary>
    private static Task Dispatch(
        VantryAvatarUnitController unit,
        List<EffectData> entries,
        List<SkillSceneTarget> targets
    ) => unit.DispatchEvtEffect(Vector3.Zero, entries, unit.SceneObject, targets, 1, 0, null);
}
