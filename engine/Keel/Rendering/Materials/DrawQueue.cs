namespace Keel.Rendering;

/// <summary>
/// When a material is drawn, in this order, and with it how it treats depth and what lies behind. A blended shader
/// writes its colour multiplied by its alpha; with an alpha of 0 it only adds light.
/// </summary>
public enum DrawQueue
{
    /// <summary>Opaque, and what everything else stands on: the sea and the ship. The sky box fills what it leaves.</summary>
    Ground,

    /// <summary>Blended onto the ground, and cut by no wave though hidden by a deck: shadows, foam, ripples.</summary>
    Decal,

    /// <summary>Opaque.</summary>
    Solid,

    /// <summary>Blended from back to front, and hidden by what is opaque.</summary>
    Transparent,

    /// <summary>Blended from back to front, and hidden by nothing.</summary>
    Foreground,
}
