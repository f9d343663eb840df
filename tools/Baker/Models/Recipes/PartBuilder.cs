/*
 * Turns one part of a recipe into a placed surface, in a fixed order of steps in which each works
 * on the result of the one before. A group builds its members through nested builders that point
 * back to it, so colours and part names are looked up from the inside outwards. Members are built
 * in the order they are written, and a member can refer only to those finished before it.
 */
namespace Baker.Models;

/// <summary>Builds one part of a recipe: its shape, then deformers, paint, bones, placement and the mirror image.</summary>
internal sealed partial class PartBuilder(Recipe recipe, YamlMap part, PartBuilder? group = null)
{
    private readonly Dictionary<string, Geometry> _members = [];

    private Vector4 Color { get; } =
        part["color"] is { } color ? recipe.Palette.Read(color) : group?.Color ?? Vector4.One;

    public Geometry Build()
    {
        var (geometry, crease) = BuildShape();
        crease = part["crease"]?.AsFloat() ?? crease;
        if (crease is not null)
            geometry.Shade(crease.Value);

        foreach (var step in part.List("deform"))
            Deformers.Apply(step.AsMap(), geometry);
        // Deforming moves the vertices, so the shading from before no longer fits. The first pass
        // is still needed, because a region's `up` range reads the normals.
        if (crease is not null && part.Has("deform"))
            geometry.Shade(crease.Value);

        foreach (var coat in part.List("paint"))
            Paint(coat.AsMap(), geometry);
        Rig(geometry);

        // Mirroring comes after placement, so the image reflects the part where it stands, with
        // all its copies.
        var placed = Place(geometry);
        if (part.Bool("mirror", false))
            placed.Add(placed.Mirrored());
        return placed;
    }

    private Geometry BuildGroup(YamlMap members)
    {
        var geometry = new Geometry();
        // The name is stored only once Build has returned, so a member can't find itself.
        foreach (var (name, member) in members.Entries)
            geometry.Add(_members[name] = new PartBuilder(recipe, member.AsMap(), this).Build());
        return geometry;
    }

    private void Paint(YamlMap coat, Geometry geometry)
    {
        var (color, amount) = (recipe.Palette.Read(coat.Require("color")), coat.Float("amount", 1));
        new Region(coat).Cover(
            geometry,
            (v, weight) => v with { Color = Vector4.Lerp(v.Color, color, weight * amount) }
        );
    }

    /// <summary>An earlier part of this or an enclosing group, or a list of them as one surface.</summary>
    private Geometry Find(YamlNode names)
    {
        var found = new Geometry();
        foreach (var name in OneOrMany(names))
        {
            // A missing name gives the default pair, whose null value leads to the error. Own
            // members come before the group's, so an inner name hides the same name further out.
            if (Known.FirstOrDefault(known => known.Key == name).Value is { } geometry)
                found.Add(geometry);
            else
                names.Error(
                    $"no earlier part is named '{name}'{Spelling.Hint(name, Known.Select(known => known.Key))}"
                );
        }
        return found;
    }

    private IEnumerable<KeyValuePair<string, Geometry>> Known => _members.Concat(group?.Known ?? []);

    private static string[] OneOrMany(YamlNode node) =>
        node is YamlList list ? [.. list.Items.Select(item => item.AsText())] : [node.AsText()];
}
