namespace TarnRuntime.AnimationSystems.AvatarController;

/// <summary>Where a part sits on the grid of a unit that is made of several.</summary>
public record struct PartPosition(int X, int Y);
