namespace Keel.Rendering;

/// <summary>A camera's place in a stack.</summary>
public enum CameraRole
{
    /// <summary>Starts a picture.</summary>
    Base,

    /// <summary>Draws over the picture of the base camera that lists it, and nowhere else.</summary>
    Overlay,
}
