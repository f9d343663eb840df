namespace Baker.Models;

/// <summary>How a sweep ends.</summary>
internal enum Caps
{
    Round,
    Flat,
    Open,
}
