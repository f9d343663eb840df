using Keel.Particles;

namespace TarnRuntime.Util;

/// <summary>Gives the emitter on its object more particles the larger the effect is.</summary>
public sealed class ParticleCountScaler : Component
{
    private ParticleEmitter? _ps;
    private int _currentpscount;
    private float _currentratecount;

    /// <summary>The factor on the template's particle limit at scale 1.</summary>
    public float max_particle_multiplier { get; set; } = 1f;

    /// <summary>The factor on the template's emission rate at scale 1.</summary>
    public float rate_overtime_multiplier { get; set; } = 0.03f;

    /// <summary>Always starts from the template's values, so that a pooled effect does not grow with every use.</summary>
    public void UpdateEmmitters()
    {
        if (_ps is null)
        {
            _ps = Require<ParticleEmitter>();
            (_currentpscount, _currentratecount) = (_ps.MaxParticles, _ps.Rate);
        }

        var scale = Transform.WorldScale.X;
        _ps.MaxParticles = Maths.RoundToInt(scale * max_particle_multiplier * _currentpscount);
        _ps.Rate = _currentratecount * (scale * rate_overtime_multiplier);
    }

    protected override void OnEnabled() => UpdateEmmitters();
}
