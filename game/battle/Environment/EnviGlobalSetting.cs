/*
 * Holds one sea's tuning and passes it to the shaders by two routes. Setting IsMoving writes
 * speeds and scales into the sky and water materials at once and starts or stops the bow splash,
 * while the fog values go to the global properties in the late frame. The materials and the splash
 * holder have to be assigned before IsMoving is set, as EnvironmentManager does once it has
 * created the object. SeaDrift reads the speeds back from the materials and eases them, so the
 * values written here may jump.
 */
using Keel.Particles;
using Keel.Rendering;

namespace ProjectRuntime.Battle;

/// <summary>Hurries sky and water along while the ship moves, and keeps the shaders supplied with the sea's fog.</summary>
public sealed class EnviGlobalSetting : Component
{
    [Content]
    private Vector4 _cloudIdleSpeed = new(0, -0.03f, 0, 0);

    [Content]
    private Vector4 _cloudIdleScale = new(0.1f, 0.05f, 0, 0);

    [Content]
    private Vector4 _cloudMoveSpeed = new(0, -0.25f, 0, 0);

    [Content]
    private Vector4 _cloudMovingScale = new(0.3f, 0.05f, 0, 0);

    [Content]
    private Vector4 _waterMovingSpeed = new(0, -0.5f, 0, 0);

    [Content]
    private Vector4 _waterIdleSpeed = new(0, -0.05f, 0, 0);

    [Content]
    private Template? _waterSplashPrefab = null;

    [Content]
    private float _fogAmt = 0;

    [Content]
    private Color _fogColor = default;

    [Content]
    private Color _fogLerpColor = default;

    [Content]
    private float _fogOffset = 0;

    [Content]
    private float _brightness = 0;

    private ParticleEmitter? _waterSplashFX;
    private bool _isMoving;

    public Transform? WaterSplashHolder { get; set; }

    public Material? WaterMaterial { get; set; }

    public Material? SkyboxMaterial { get; set; }

    [Transient]
    public bool IsMoving
    {
        get => _isMoving;
        set
        {
            _isMoving = value;
            ShipMovement();
        }
    }

    /// <summary>Makes the materials and the splash at the bow match <see cref="IsMoving"/>.</summary>
    public void ShipMovement()
    {
        // Without both materials nothing is changed, the splash included. The flag keeps its new
        // value, so a later call can still apply it.
        if (!SkyboxMaterial.IsAlive() || !WaterMaterial.IsAlive())
            return;

        // Noise and foam get the same speed. With the defaults, getting under way takes Y from
        // -0.05 to -0.5, ten times as fast.
        var waterSpeed = _isMoving ? _waterMovingSpeed : _waterIdleSpeed;
        SkyboxMaterial.Properties.Set(SeaProperties.Speed, _isMoving ? _cloudMoveSpeed : _cloudIdleSpeed);
        SkyboxMaterial.Properties.Set(SeaProperties.Scale, _isMoving ? _cloudMovingScale : _cloudIdleScale);
        WaterMaterial.Properties.Set(SeaProperties.NoiseSpeed, waterSpeed);
        WaterMaterial.Properties.Set(SeaProperties.FoamSpeed, waterSpeed);

        if (!_isMoving)
        {
            _waterSplashFX.IfAlive()?.Stop();
            return;
        }

        // The splash is made at the first departure and then kept, since stopping it leaves the
        // object in place to be played again.
        if (!_waterSplashFX.IsAlive() && _waterSplashPrefab.IsAlive())
            _waterSplashFX = _waterSplashPrefab.Instantiate(WaterSplashHolder).Get<ParticleEmitter>();
        _waterSplashFX.IfAlive()?.Play();
    }

    public void SetShaderGlobalVariable()
    {
        var globals = PropertyBlock.Globals;
        globals.Set(SeaProperties.FogColor, _fogColor);
        globals.Set(SeaProperties.FogLerpColor, _fogLerpColor);
        globals.Set(SeaProperties.FogAmt, _fogAmt);
        globals.Set(SeaProperties.Brightness, _brightness);
        globals.Set(SeaProperties.FogOffset, _fogOffset);
    }

    /// <summary>
    /// Writing anew in each late frame also restores what OnDisabled removed, once the component is
    /// enabled again.
    /// </summary>
    protected override void OnLateFrame() => SetShaderGlobalVariable();

    // The next scene may have no sea, and must not inherit this one's fog.
    protected override void OnDisabled()
    {
        PropertyBlock.Globals.Remove(SeaProperties.FogAmt);
        PropertyBlock.Globals.Remove(SeaProperties.Brightness);
    }
}
