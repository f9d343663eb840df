/*
 * Tests helpers that tie graphics to the state of the scene: sprites with counted references,
 * particle limits that follow scale, culling of effects out of view, and pipeline settings per
 * quality level. Each test drives a stage by hand and then reads the engine's own state, such as
 * reference counts or enabled flags. What matters is mostly the order of events, for example a
 * load that finishes after its image is gone or a scale that changes while an object is inactive.
 */
using Keel.Particles;
using Keel.Rendering;
using Keel.Ui;
using TarnRuntime.Extensions;
using TarnRuntime.Util;

namespace Framework.Tests.Graphics;

public sealed class GraphicsHelperTests
{
    private const string Square =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><rect width="4" height="4"/></svg>""";

    [Fact]
    public void An_image_holds_only_the_sprite_it_shows_and_none_once_it_is_gone()
    {
        using var stage = new ContentStage(("ui/a.svg", Square), ("ui/b.svg", Square));
        var image = UiRect.Create("Image").SceneObject.Add<UiImage>();

        image.SetSprite("ui/a");
        // Once b is shown, the reference to a must be released, leaving a at 0 and b at 1.
        stage.Await(image.SetSpriteAsync("ui/b"));
        Assert.Equal(("b", 0, 1), State());

        image.SetSprite("");
        Assert.Equal((null, 0, 0), State());

        image.SetSprite("ui/a");
        // The image is destroyed while b may still be loading. The late result must not be shown,
        // so the name stays a, and neither sprite may keep a reference.
        var late = image.SetSpriteAsync("ui/b");
        image.SceneObject.DestroyNow();
        stage.Await(late);
        Assert.Equal(("a", 0, 0), State());

        (string?, int, int) State() =>
            (image.OverrideSprite?.Name, stage.Assets.ReferencesTo("ui/a"), stage.Assets.ReferencesTo("ui/b"));
    }

    /// <summary>
    /// The limit is 51 times the scale, rounded to a whole number: 25.5 becomes 26. The rate comes
    /// to 3 times the scale, and the emitter's own 100 leaves no trace.
    /// </summary>
    [Theory]
    [InlineData(2, 102, 6)]
    [InlineData(0.5f, 26, 1.5f)]
    public void Particle_counts_scale_from_the_template_at_every_enable(float scale, int limit, float rate)
    {
        using var stage = new Stage();
        var emitter = stage.Add(new ParticleEmitter { MaxParticles = 51, Rate = 100 });
        emitter.SceneObject.Add<ParticleCountScaler>();

        // The scale is changed while the object is inactive, so it is the next enable that has to
        // pick it up.
        emitter.SetActive(false);
        emitter.Transform.LocalScale = new(scale);
        emitter.SetActive(true);

        Assert.Equal(limit, emitter.MaxParticles);
        Assert.Equal(rate, emitter.Rate, 1e-4);
    }

    [Fact]
    public void An_effect_rests_unseen_while_its_sphere_is_out_of_view()
    {
        using var stage = new Stage();
        var camera = stage.Add<Camera>();
        // The culling component gets its camera through this static hook, so it is set before the
        // component is added.
        CustomParticleCulling.GetCamera = () => camera;
        var fire = stage.Add(new ParticleEmitter { Burst = 5, Life = Vector2.One });
        var smoke = stage.Add(new ParticleEmitter { Loops = true, Rate = 5 }, fire.Transform);
        fire.Transform.Position = new(0, 0, 10);
        var culling = fire.SceneObject.Add(new CustomParticleCulling().With("CullingRadius", 2f));
        Expect(shown: true);

        // The sphere reaches from z = 8 to z = 12, so turning the camera round puts it wholly
        // behind.
        camera.Transform.Forward = -Vector3.UnitZ;
        Expect(shown: false);

        stage.Run(5);
        // The largest axis scales the radius: 2 * 6 = 12 is more than the distance of 10, so the
        // sphere reaches the camera again.
        fire.Transform.LocalScale = new(1, 6, 1);
        Expect(shown: true);
        // The particles live for one second, yet all five are left after five seconds out of view:
        // the effect stood still and did not age.
        Assert.Equal(5, fire.Count);

        fire.Transform.LocalScale = Vector3.One;
        Expect(shown: false);

        // Switching the culling off must bring back what it had hidden, even though the sphere is
        // still out of view.
        culling.Enabled = false;
        Expect(shown: true);

        // Runs one frame so that the culling can react, then checks the emitter and its child,
        // which have to change together.
        void Expect(bool shown)
        {
            stage.Step();
            Assert.Equal([shown, shown, shown, shown], [fire.IsPlaying, fire.Enabled, smoke.IsPlaying, smoke.Enabled]);
        }
    }

    [Fact]
    public void Pipeline_settings_belong_to_the_quality_level_in_use()
    {
        using var stage = new Stage();
        // Read before anything is written, to have the untouched value for the comparison after
        // the level changes.
        var usual = EngineGraphicsSettingsHelper.ShadowDistance;

        EngineGraphicsSettingsHelper.RenderScale = 0.5f;
        EngineGraphicsSettingsHelper.ShadowDistance = usual + 1;
        Assert.Equal(0.5f, Quality.Current.RenderScale);

        // The next level must still have its own values, so the two writes above changed only the
        // level that was active.
        Quality.Level++;
        Assert.Equal(
            (1f, usual),
            (EngineGraphicsSettingsHelper.RenderScale, EngineGraphicsSettingsHelper.ShadowDistance)
        );
    }
}
