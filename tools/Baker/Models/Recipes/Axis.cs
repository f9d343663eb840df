namespace Baker.Models;

/// <summary>Numbered as a vector's components are.</summary>
internal enum Axis
{
    X,
    Y,
    Z,
}
