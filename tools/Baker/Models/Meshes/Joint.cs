namespace Baker.Models;

/// <summary>A bone at rest. All bones rest unrotated, so a clip's angles mean the same on every model.</summary>
internal sealed record Joint(string Name, string Parent, Vector3 Position)
{
    /// <summary>The bone at the origin that every model has.</summary>
    public const string Root = "root";

    public Joint Mirrored => new(OtherSide(Name), OtherSide(Parent), Position * Space.MirrorX);

    public static string OtherSide(string name) =>
        name.EndsWith("_r") ? name[..^1] + 'l'
        : name.EndsWith("_l") ? name[..^1] + 'r'
        : name;
}
