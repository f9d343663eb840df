namespace Keel.Rendering;

/// <summary>The side of a triangle that is left out.</summary>
public enum Culling
{
    Back,
    Front,
    None,
}
