namespace Keel.Input;

/// <summary>A finger on the screen.</summary>
/// <param name="Finger">Stays the same from press to release.</param>
/// <param name="Position">Screen pixels from the bottom left.</param>
public readonly record struct Touch(long Finger, Vector2 Position);
