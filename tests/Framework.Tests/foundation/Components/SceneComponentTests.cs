/*
 * Tests components that act on scene objects: moving equipment onto bones, fitting a model into a
 * box, ending effects, calling methods by name, turning a camera, scaling with the screen and
 * waiting in routines. Each test opens its own stage in a using declaration, sets up a few
 * objects, lets game time run and reads the result. Time is simulated, so the expected seconds are
 * measured on Clock. Listener serves two tests as the receiver of calls made by name.
 */
using Keel.Animation;
using Keel.Collision;
using Keel.Particles;
using Keel.Rendering;
using TarnRuntime.Util;

namespace Framework.Tests.Components;

public sealed class SceneComponentTests
{
    private static Transform Child(string name, Transform? parent) =>
        SceneObject.Create<Transform>(name, parent).Transform;

    [Fact]
    public void Equipment_moves_onto_bones_of_the_same_name_with_one_effect_each()
    {
        using var stage = new Stage();
        var captain = stage.Add<BoneMerger>();
        var hand = Child("hand", Child("arm", captain.Transform));
        hand.Position = new(5, 0, 0);
        var glove = Child("glove", null);
        var oldArm = Child("arm", glove);
        var (oldHand, oldHook) = (Child("hand", oldArm), Child("hook", oldArm));
        var (sparks, smoke) = (stage.Add<ParticleEmitter>(oldHand), stage.Add<ParticleEmitter>(oldHand));
        // The offset of one unit shows that the effect keeps its local position: under the
        // captain's hand at (5, 0, 0) it ends up at (5, 1, 0).
        sparks.Transform.LocalPosition = Vector3.UnitY;
        var mesh = stage.Add(new SkinnedMeshView { Bones = [oldHand, oldHook], RootBone = oldArm }, glove);
        captain.With("ObjectWithSkinnedMesh", glove.SceneObject);

        captain.EasyTransferBones();
        stage.Step();

        // The captain has no hook, so that bone becomes null and is logged. Null keeps its slot,
        // because the vertices of a skinned mesh refer to bones by index.
        Assert.Equal([hand, null], mesh.Bones);
        Assert.Equal((hand.Parent, captain.Transform), (mesh.RootBone, mesh.Transform.Parent));
        // Both emitters sat on the same hand, and only the first is moved; the second goes, as
        // does the emptied glove.
        Assert.Equal(
            (new Vector3(5, 1, 0), false, false),
            (sparks.Transform.Position, smoke.IsAlive(), glove.IsAlive())
        );
        Assert.EndsWith(
            $"*Err: TransferBone could not transfer bone 'arm/hook' to new root '{captain.Transform}'",
            Assert.Single(stage.TakeErrors())
        );
    }

    /// <summary>
    /// The numbers follow from half the box, 1, over the longest chosen side: 1 / 4 is 0.25, and
    /// with sides 5 and 4 the smaller 1 / 5 wins. For 0.5 the ratio would be 2, but the model is
    /// not enlarged. The depth of 9 would give about 0.11, so it must be left out.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 9, 1)]
    [InlineData(0.5f, 4, 9, 0.25f)]
    [InlineData(5, 4, 9, 0.2f)]
    public void A_model_shrinks_until_it_fits_along_every_chosen_axis(float x, float y, float z, float scale)
    {
        using var stage = new Stage();
        var box = stage
            .Add(new BoxCollider { Size = new(2) })
            .SceneObject.Add(new Scale3DToFit().With("FitX", true).With("FitY", true));
        var model = stage.Add(new SkinnedMeshView { Mesh = new Mesh([new(Vector3.Zero), new(new(x, y, z))], []) });
        model.Transform.Position = new(50);

        box.SetParentHere(model.Transform);
        // The scale is read after the fitter has been switched off and on, and must still be the
        // ratio applied once.
        box.Enabled = false;
        box.Enabled = true;

        Near.Equal(new Vector3(scale), model.Transform.LocalScale, 1e-4f);
    }

    /// <summary>
    /// Left alone, the effect ends between 10 seconds and 10 plus the longest particle life of 2.
    /// Stopped at time 0, it still waits out those 2 seconds. The extra 0.1 leaves room for the
    /// frame steps.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 12.1f)]
    [InlineData(true, 2, 2.1f)]
    public void An_effect_burns_out_on_game_time_and_outlives_its_last_particle(
        bool stopped,
        float earliest,
        float latest
    )
    {
        using var stage = new Stage();
        var fire = stage.Add<ParticleSystemDestroyer>();
        var flames = stage.Add(
            new ParticleEmitter
            {
                Loops = true,
                Rate = 10,
                Life = new(1, 2),
            },
            fire.Transform
        );
        var listener = flames.SceneObject.Add<Listener>();
        // With time standing still, 20 seconds of frames must not use up any of the burning time.
        Clock.TimeScale = 0;
        stage.Run(20);

        Clock.TimeScale = 1;
        if (stopped)
            fire.Stop();
        stage.RunUntil(() => !fire.IsAlive());

        Assert.InRange(Clock.Time, earliest, latest);
        Assert.Equal((false, 1), (flames.Emits, listener.Heard));
    }

    [Fact]
    public void An_animation_event_must_find_its_method()
    {
        using var stage = new Stage();
        var caller = stage.Add<AnimationEventFunctionCaller>();
        var listener = stage.Add<Listener>(caller.Transform);

        caller.SendMessageToCallFunction(nameof(Listener.Extinguish));
        caller.SendMessageToCallFunction("Nobody");

        Assert.Equal(1, listener.Heard);
        Assert.Contains("Nobody", Assert.Single(stage.TakeErrors()));
    }

    [Fact]
    public void A_tracking_camera_turns_gradually_to_the_offset_point()
    {
        using var stage = new Stage();
        var target = Child("target", null);
        target.Position = new(3, -1, 0);
        var camera = stage.Add(new CameraTrackUnit { ObjectToTrack = target, Offset = Vector3.UnitY });

        // The offset raises the target to (3, 0, 0), a quarter turn to the right. After one second
        // the camera is only part of the way there.
        stage.Run(1);
        Assert.InRange(camera.Transform.LocalEuler.Y, 50, 62);

        stage.Run(10);
        Assert.Equal(1, camera.Transform.Forward.X, 1e-4);
    }

    [Fact]
    public void A_scaler_follows_the_width_of_its_canvas()
    {
        using var stage = new UiStage();
        var scaler = stage.Put(new ScaleBaseOnScreenResolution());

        Screen.Size = new(960, 720);
        // Two steps pass before the check, so the scaler may follow the screen a frame late.
        stage.Step(2);

        Assert.Equal(new Vector3(0.5f), scaler.Transform.LocalScale);
    }

    /// <summary>
    /// The second clip follows the first, so waiting for it takes 1 + 0.5 seconds. The looping
    /// state counts as played after one pass of 1 second. The emitter waited for emits nothing
    /// itself, so the 2 seconds come from its child's particle.
    /// </summary>
    [Theory]
    [InlineData("clip", 1.5f)]
    [InlineData("state", 1)]
    [InlineData("particles", 2)]
    public void A_wait_holds_its_routine_until_the_thing_has_played(string kind, float seconds)
    {
        using var stage = new Stage();
        Clip[] clips =
        [
            new()
            {
                Name = "first",
                Length = 1,
                Loops = kind == "state",
            },
            new() { Name = "second", Length = 0.5f },
        ];
        var quiet = stage.Add(new ParticleEmitter { PlaysOnEnable = false });
        stage.Add(new ParticleEmitter { Burst = 1, Life = new(2) }, quiet.Transform);
        RoutineWait wait = kind switch
        {
            "clip" => new WaitForAnimation(stage.Add(new ClipRunner { Clips = clips }), "second"),
            "state" => new WaitForAnimator(stage.Add(new Animator { Chart = new() { States = clips } })),
            _ => new WaitForParticle(quiet),
        };

        var routine = quiet.StartRoutine(wait);
        stage.RunUntil(() => !routine.IsRunning);

        Assert.Equal(seconds, Clock.Time, 0.1);
    }

    private sealed class Listener : Component
    {
        public int Heard { get; private set; }

        /// <summary>
        /// The effect under test finds this method by its name, so renaming it would break that
        /// test.
        /// </summary>
        public void Extinguish() => Heard++;
    }
}
