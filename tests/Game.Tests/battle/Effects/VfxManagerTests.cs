/*
 * Checks the life of pooled effects: spawning, playing out, return, reuse, eviction and the end of
 * pooling, and also how a status effect attaches to a unit. The pool is reached through the static
 * VfxManager.Instance, so a test first creates its stage and then calls StartPooling before it
 * spawns anything. Most tests use the small template from Puff, whose life is exactly one second.
 * Returns and destruction show only after the stage has stepped, which is why steps stand before
 * many of the checks.
 */
using Keel.Particles;
using ProjectRuntime.Battle;

namespace Game.Tests.Battle;

public sealed class VfxManagerTests
{
    private static VfxManager Pool => VfxManager.Instance;

    [Fact]
    public void An_effect_lasts_its_game_time_is_extinguished_returns_and_plays_again()
    {
        using var stage = new Stage();
        Pool.StartPooling();
        var template = Puff();
        var effect = Pool.SpawnFxFromPrefab(template, Vector3.One);
        var (emitter, fire, returns) = (effect.Require<ParticleEmitter>(), effect.Require<Fire>(), 0);
        effect.OnReturnToPool = _ => returns++;

        stage.Run(0.5f);
        // With the time scale at zero, five seconds of running must not age the effect. Only the
        // two halves around the halt count, and together they make up its one second.
        Clock.TimeScale = 0;
        stage.Run(5);
        Clock.TimeScale = 1;
        stage.Run(0.5f);
        Assert.False(fire.IsOut);
        // The end takes two steps: the first puts out the fire and stops the emitter, and only the
        // next returns the effect to the pool.
        stage.Step();
        Assert.Equal((true, false, false), (fire.IsOut, emitter.Emits, Pool.IsInPool(effect)));
        stage.Step();
        Assert.True(Pool.IsInPool(effect));

        Assert.Same(effect, Pool.SpawnFxFromPrefab(template, Vector3.UnitX));
        stage.Step();
        Assert.Equal((3, Vector3.UnitX), (emitter.Count, effect.Transform.Position));
        stage.Run(2);
        // The effect has been returned twice by now, yet the count is 1: a callback set by one
        // user must not fire for the next.
        Assert.Equal((true, 1), (Pool.IsInPool(effect), returns));
    }

    [Fact]
    public void A_reused_effect_follows_its_new_parent_in_its_own_size()
    {
        using var stage = new Stage();
        Pool.StartPooling();
        var template = Puff();
        var effect = Pool.SpawnFxFromPrefab(template, Vector3.Zero);
        // Leaves a changed scale behind, which reuse has to undo.
        effect.Transform.LocalScale = new Vector3(5);
        effect.ReturnToPool();
        var enemy = new SceneObject("Enemy").Transform;

        Pool.SpawnFxFromPrefab(template, Vector3.Zero, parent: enemy);

        Assert.Equal((enemy, Vector3.One), (effect.Transform.Parent, effect.Transform.WorldScale));
    }

    [Fact]
    public void The_pool_keeps_eleven_of_a_name_and_when_full_evicts_from_the_least_used()
    {
        using var stage = new Stage();
        Pool.StartPooling();

        var rare = SpawnAndReturn("rare", 5);
        var common = Enumerable.Range(0, 3).Select(i => SpawnAndReturn($"common{i}", 12)).ToList();
        // Twelve of each name were out at once, so the twelfth to come back finds eleven kept and
        // is destroyed.
        Assert.All(common, effects => Assert.Equal(11, effects.Count(effect => effect.IsAlive())));
        Assert.All(rare, effect => Assert.True(effect.IsAlive()));

        SpawnAndReturn("busy", 11);
        SpawnAndReturn("rare", 5);
        // The pool now holds 5 rare, 33 common and 11 busy effects, 49 in all. The newcomer has
        // been used just once, so it is the one to go and the count stays at 49.
        var last = SpawnAndReturn("rarest", 1);
        Assert.False(last[0].IsAlive());
        Assert.Equal(49, World.FindByName("VFXPOOL")!.Transform.ChildCount);

        List<ManagedEffect> SpawnAndReturn(string name, int count)
        {
            var template = Puff(name);
            // ToList makes all the spawns happen before the first return. If each effect were
            // returned at once, the pool would hand out the same one again.
            var effects = Enumerable.Range(0, count).Select(_ => Pool.SpawnFxFromPrefab(template, default)).ToList();
            effects.ForEach(effect => effect.ReturnToPool());
            stage.Step();
            return effects;
        }
    }

    [Fact]
    public void The_end_of_pooling_destroys_all_but_the_effects_that_never_end_by_themselves()
    {
        using var stage = new Stage();
        Pool.StartPooling();
        var playing = Pool.SpawnFxFromPrefab(Puff(), default);
        var lasting = Pool.SpawnFxFromPrefab(Puff(), default, autoDisable: false);
        var idle = Pool.SpawnFxFromPrefab(Puff(), default);
        idle.ReturnToPool();
        stage.Step();

        Pool.StopPooling();
        stage.Step(2);
        Assert.Equal((false, false), (playing.IsAlive(), idle.IsAlive()));
        // Runs well past the template's one second, to show that neither the end of pooling nor
        // its own duration stops this effect.
        stage.Run(5);
        Assert.True(lasting.SceneObject.ActiveInHierarchy && lasting.Require<ParticleEmitter>().Emits);
    }

    [Fact]
    public void An_effect_loaded_by_address_is_pooled_under_it_and_releases_its_template_in_the_end()
    {
        using var stage = new ContentStage(("fx/puff.prefab.yaml", "name: Puff"));
        Pool.StartPooling();
        var parent = new SceneObject("Parent").Transform;

        var effect = stage.Await(Pool.SpawnFxAsync("fx/puff.prefab", true, useAsStatusEffect: true, parent))!;
        Assert.Equal((true, parent), (effect is ManagedStatusEffect, effect.Transform.Parent));
        // Ten seconds do not send the effect back, so it stays out until ReturnToPool is called.
        stage.Run(10);
        Assert.False(Pool.IsInPool(effect));

        effect.ReturnToPool();
        Assert.Same(effect, stage.Await(Pool.SpawnFxAsync("fx/puff.prefab", true, false, parent)));
        // The parent was passed again, but without the status effect flag it is not applied, and
        // the parent of the earlier use must be gone too.
        Assert.Null(effect.Transform.Parent);
        Pool.StopPooling();
        stage.Step(2);
        Assert.Equal(0, stage.Assets.OutstandingReferences);

        Assert.Null(stage.Await(Pool.SpawnFxAsync("fx/lost.prefab", Vector3.Zero)));
        Assert.Contains(stage.TakeErrors(), error => error.EndsWith("Failed to load fx/lost.prefab"));
    }

    /// <summary>
    /// The unit moves to height 1 after the attachment and its head sits 2 above it, so riding on
    /// the head gives 3 and riding on the unit gives 1. A bone that is not found falls back to the
    /// unit. With ConstrainY the effect has no parent and follows sideways, but keeps height 2,
    /// where the head was when it was attached.
    /// </summary>
    [Theory]
    [InlineData(ManagedStatusEffect.E_ATTACH_TYPE.UnitBase, "head", false, "Unit", 1)]
    [InlineData(ManagedStatusEffect.E_ATTACH_TYPE.Bone, "head", false, "big_head", 3)]
    [InlineData(ManagedStatusEffect.E_ATTACH_TYPE.Bone, "wing", false, "Unit", 1)]
    [InlineData(ManagedStatusEffect.E_ATTACH_TYPE.Bone, "head", true, null, 2)]
    public void A_status_effect_rides_on_its_unit(
        ManagedStatusEffect.E_ATTACH_TYPE type,
        string bone,
        bool constrainY,
        string? parent,
        float height
    )
    {
        using var stage = new Stage();
        var unit = new SceneObject("Unit").Transform;
        SceneObject.Create<Transform>("big_head", unit).Transform.LocalPosition = new Vector3(0, 2, 0);
        var effect = stage.Add(
            new ManagedStatusEffect
            {
                AttachType = type,
                AttachPoints = ["horn", bone],
                ConstrainY = constrainY,
                LocalOffset = Vector3.UnitZ,
            }
        );

        effect.AttachToSceneObject(unit, setScale: false);
        unit.Position = new Vector3(4, 1, 0);
        stage.Step();

        Assert.Equal((parent, new Vector3(4, height, 1)), (effect.Transform.Parent?.Name, effect.Transform.Position));
    }

    private static Template Puff(string name = "puff")
    {
        var root = SceneObject.CreateDormant(name);
        root.Add(new ManagedEffect { MinDuration = 1, MaxDuration = 1 });
        root.Add(new ParticleEmitter { Burst = 3 });
        root.Add<Fire>();
        return new Template(root);
    }

    private sealed class Fire : Component
    {
        public bool IsOut { get; private set; }

        /// <summary>
        /// Nothing in this class calls it: the effect reaches it by its name when its time is up,
        /// so a rename would break the test.
        /// </summary>
        private void Extinguish() => IsOut = true;
    }
}
