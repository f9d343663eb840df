/*
 * Checks how the sea's surroundings react to the ship starting and stopping. Tests switch
 * IsMoving, call ShipMovement where a splash is wanted, and then read the speeds from the sky and
 * water materials. Drift and fog are read from the global shader properties instead, which outlive
 * a single object and so must be cleared when the scene changes.
 */
using Keel.Particles;
using Keel.Rendering;
using ProjectRuntime.Battle;

namespace Game.Tests.Battle;

public sealed class EnviGlobalSettingTests : IDisposable
{
    private readonly ContentStage _stage = ContentStage.OfGame();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData("morning")]
    [InlineData("evening")]
    [InlineData("sunset")]
    [InlineData("storm")]
    [InlineData("toxic")]
    public void Under_way_the_sky_and_the_water_hurry_and_the_bow_splashes(string sea)
    {
        var setting = Open(sea);
        AssertSpeeds(setting, cloud: -0.03f, scale: 0.1f, water: -0.05f);

        setting.IsMoving = true;
        setting.ShipMovement();
        _stage.Run(0.5f);
        var splash = Assert.Single(setting.WaterSplashHolder!.Children).Require<ParticleEmitter>();
        AssertSpeeds(setting, cloud: -0.25f, scale: 0.3f, water: -0.5f);

        // Stopping lets the splash run out: it is still busy one frame later and idle after two
        // more seconds.
        setting.IsMoving = false;
        _stage.Step();
        Assert.True(splash.IsBusy());
        _stage.Run(2);
        Assert.False(splash.IsBusy());
        AssertSpeeds(setting, cloud: -0.03f, scale: 0.1f, water: -0.05f);
    }

    [Fact]
    public void Nothing_happens_without_both_materials_and_no_splash_without_its_template()
    {
        var setting = _stage.Add<EnviGlobalSetting>();
        (setting.SkyboxMaterial, setting.WaterSplashHolder) = (
            new Material { Shader = new Shader("") },
            setting.Transform
        );

        setting.IsMoving = true;
        // With the water material missing, the sky must be left untouched as well, so no property
        // has been written yet.
        Assert.True(setting.SkyboxMaterial.Properties.IsEmpty);
        setting.WaterMaterial = setting.SkyboxMaterial.Copy();
        // No frame is run before the check, so the call itself has to write the speeds. It also
        // has to cope with the missing splash template.
        setting.ShipMovement();

        AssertSpeeds(setting, cloud: -0.25f, scale: 0.3f, water: -0.5f);
        Assert.Empty(setting.Transform.Children);
    }

    [Fact]
    public void A_new_speed_does_not_make_the_patterns_jump()
    {
        var setting = Open("morning");
        // Thirty seconds of drift make a jump easy to see: time multiplied by speed would move the
        // water by 30 times 0.45, or 13.5, at the switch.
        _stage.Run(30);
        var (water, clouds) = (Global("_SeaDrift"), Global("_CloudDrift"));

        setting.IsMoving = true;
        _stage.Step();
        // The lower bound shows that the pattern still moves, the upper one that it goes on from
        // where it was.
        Assert.InRange(Vector4.Distance(water, Global("_SeaDrift")), 0.001f, 0.01f);
        Assert.InRange(Vector4.Distance(clouds, Global("_CloudDrift")), 0.001f, 0.02f);
        _stage.Run(2);

        // This is somewhat less than the 1 that two seconds at a steady 0.5 would give.
        Assert.Equal(water.Y - 0.92f, Global("_SeaDrift").Y, 0.02f);
    }

    [Fact]
    public void The_fog_is_written_every_frame_and_goes_with_the_scene()
    {
        var setting = Open("storm");
        // The colour is changed after the setting has been opened, so the next frame must write it
        // again for the global to turn white.
        ContentSchema.Of(typeof(EnviGlobalSetting)).Find("FogColor")!.Set(setting, Color.White);
        _stage.Step();
        Assert.Equal(Vector4.One, Global("_FogColor"));
        Assert.NotEqual(default, Global("_FogAmt"));

        World.Open("Dry land");

        Assert.Equal((default, default), (Global("_FogAmt"), Global("_FoamColor")));
    }

    private static Vector4 Global(string name) => PropertyBlock.Globals.GetVector(ShaderProperty.Named(name));

    /// <summary>
    /// The second part of the scale stays at 0.05 whether the ship moves or not; noise and foam
    /// share one water speed.
    /// </summary>
    private static void AssertSpeeds(EnviGlobalSetting setting, float cloud, float scale, float water)
    {
        var (sky, sea) = (setting.SkyboxMaterial!.Properties, setting.WaterMaterial!.Properties);
        Assert.Equal(new Vector4(0, cloud, 0, 0), sky.GetVector(ShaderProperty.Named("_Speed")));
        Assert.Equal(new Vector4(scale, 0.05f, 0, 0), sky.GetVector(ShaderProperty.Named("_Scale")));
        Assert.Equal(new Vector4(0, water, 0, 0), sea.GetVector(ShaderProperty.Named("_NoiseSpeed")));
        Assert.Equal(new Vector4(0, water, 0, 0), sea.GetVector(ShaderProperty.Named("_FoamSpeed")));
    }

    private EnviGlobalSetting Open(string sea) =>
        _stage.Instantiate($"environment/{sea}/stage_{sea}.prefab").GetInChildren<EnviGlobalSetting>()!;
}
