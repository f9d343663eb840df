namespace Keel.Particles;

/// <summary>How a particle's sprite is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Its top points the way it was thrown and then the way it flies, like a spark.</summary>
    Flight,

    /// <summary>Level, like foam on the water; its top points along the emitter's z.</summary>
    Flat,

    /// <summary>Towards the camera but standing upright, like a column of spray.</summary>
    Upright,
}
