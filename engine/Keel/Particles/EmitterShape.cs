namespace Keel.Particles;

/// <summary>Where particles are born. <see cref="ParticleEmitter.Extent"/> gives the half size along each axis.</summary>
public enum EmitterShape
{
    Sphere,
    Box,

    /// <summary>Anywhere within a level circle.</summary>
    Disc,

    /// <summary>On the rim of a level circle; a burst is spread evenly round it.</summary>
    Ring,

    /// <summary>On a corner of <see cref="ParticleEmitter.ShapeMesh"/>, as it is posed.</summary>
    SkinnedMesh,
}
