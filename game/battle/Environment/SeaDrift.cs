using Keel.Rendering;

namespace ProjectRuntime.Battle;

/// <summary>
/// Adds the speeds of the sea's and the sky's materials up into how far their patterns have come. A shader that
/// multiplied speed by time would make the pattern jump whenever the ship gets under way.
/// </summary>
public sealed class SeaDrift : Component
{
    // Per second: how fast the water and the clouds take up a new speed.
    private const float Response = 5f;

    private Vector4 _waterSpeed;
    private Vector4 _waterWay;
    private Vector4 _cloudSpeedAndScale;
    private Vector2 _cloudWay;
    private bool _underWay;

    /// <summary>Whose materials are read.</summary>
    public required EnviGlobalSetting Setting { get; set; }

    protected override void OnLateFrame()
    {
        if (Setting is not { WaterMaterial: { } water, SkyboxMaterial: { } sky })
            return;

        var share = _underWay ? 1 - MathF.Exp(-Response * Clock.FrameTime) : 1;
        _underWay = true;
        _waterSpeed = Vector4.Lerp(_waterSpeed, Pair(water, SeaProperties.NoiseSpeed, SeaProperties.FoamSpeed), share);
        _cloudSpeedAndScale = Vector4.Lerp(
            _cloudSpeedAndScale,
            Pair(sky, SeaProperties.Speed, SeaProperties.Scale),
            share
        );
        _waterWay += _waterSpeed * Clock.FrameTime;
        _cloudWay += _cloudSpeedAndScale.AsVector2() * Clock.FrameTime;

        PropertyBlock.Globals.Set(SeaProperties.SeaDrift, _waterWay);
        PropertyBlock.Globals.Set(
            SeaProperties.CloudDrift,
            _cloudSpeedAndScale with
            {
                X = _cloudWay.X,
                Y = _cloudWay.Y,
            }
        );
    }

    private static Vector4 Pair(Material material, ShaderProperty first, ShaderProperty second)
    {
        var (a, b) = (material.Properties.GetVector(first), material.Properties.GetVector(second));
        return new Vector4(a.X, a.Y, b.X, b.Y);
    }
}
