namespace Baker.Models;

/// <summary>A point of a profile, a path or an outline.</summary>
/// <param name="Size">Half the width and half the height of a sweep here.</param>
/// <param name="Color">Of the stretch that starts here.</param>
/// <param name="Sharp">The curve makes a corner here.</param>
internal readonly record struct Knot(
    Vector3 Position,
    Vector2 Size = default,
    Vector4 Color = default,
    bool Sharp = false
);
