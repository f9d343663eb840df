/*
 * Adds a part's joints to its geometry and binds the vertices to them. Rig first adds the joints
 * listed under "bones", then takes a binding from "chain" or, without one, from "bone". AddChain
 * sets its joints along the geometry's spine, so it needs a shape that has one.
 */
namespace Baker.Models;

internal sealed partial class PartBuilder
{
    private void Rig(Geometry geometry)
    {
        foreach (var entry in part.Map("bones").Entries)
            geometry.Joints.Add(ReadJoint(entry.Key, entry.Value.AsVector3(), entry.Value));

        Binding? binding = null;
        if (part["chain"] is { } chain)
            binding = AddChain(chain, geometry);
        else if (part["bone"] is { } bones)
            binding = new Binding([.. OneOrMany(bones).Select(name => recipe.Mention(name, bones))]);
        // What an inner part has bound stays bound; the binding only fills gaps.
        geometry.Change(v => v with { Binding = v.Binding ?? binding });
    }

    /// <summary>"body/jaw" is the bone "jaw" on "body"; a bare name hangs on the root.</summary>
    private Joint ReadJoint(string path, Vector3 position, YamlNode source) =>
        path.Split('/') is [var parent, var name]
            ? new Joint(name, recipe.Mention(parent, source), position)
            : new Joint(path, Joint.Root, position);

    /// <summary>[body/arm_r, 3] spreads arm1_r, arm2_r and arm3_r along a sweep, each on the one before.</summary>
    private Binding? AddChain(YamlNode chain, Geometry geometry)
    {
        if (chain.AsList() is not [var path, var length] || length.AsInt() < 1 || geometry.Spine.Count == 0)
            return chain.Expected<Binding?>("[parent/name, count] on a sweep", null);

        var (name, parent, _) = ReadJoint(path.AsText(), default, chain);
        // The number goes before the side: "arm_r" gets it at index 3, "tail" at its end.
        var side = Joint.OtherSide(name) == name ? name.Length : name.Length - 2;
        var names = Enumerable.Range(1, length.AsInt()).Select(i => name.Insert(side, $"{i}")).ToList();
        for (var i = 0; i < names.Count; i++)
        {
            // Each joint sits where its stretch begins: three lie at 0, 1/3 and 2/3 of the spine,
            // and none at its tip.
            var position = Spline.At(geometry.Spine, (float)i / names.Count).Position;
            geometry.Joints.Add(new Joint(names[i], i == 0 ? parent : names[i - 1], position));
        }
        return new Binding(names);
    }
}
