namespace Keel.Rendering;

/// <summary>Gives the camera of its object a sky: a dome round it, from just below the horizon up.</summary>
public sealed class SkyBox : Component
{
    public Material? Material { get; set; }
}
