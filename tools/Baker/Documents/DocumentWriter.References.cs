/*
 * Turns references to assets, objects and components into the indices that the baked JSON uses.
 * Assets and templates pass through Depend, which checks the type and numbers them, while objects
 * of the same tree are numbered by their position in it. What cannot be resolved is reported at
 * its node, and the helpers at the end word those messages.
 */
using System.Text.Json.Nodes;

namespace Baker;

internal sealed partial class DocumentWriter
{
    private JsonNode? WriteAsset(YamlNode node, Type type)
    {
        // A data asset written in place becomes part of this document's JSON and gets no
        // dependency of its own.
        if (node is YamlMap inline && type.IsAssignableTo(typeof(DataAsset)))
            return WriteDataAsset(inline, type);
        if (node is not YamlScalar address)
            return node.Expected<JsonNode?>($"the address of a {type.Name}", null);
        return Depend(library.Require(address.Text, node.Place), type, node);
    }

    /// <summary>A path in this tree or a template's address, either with "@" and the key of a component.</summary>
    private JsonObject? WriteNode(YamlNode node, Type type)
    {
        if (node is not YamlScalar scalar)
            return node.Expected<JsonObject?>("the path of an object", null);

        // "Door/Hinge@Light" splits into the path "Door/Hinge" and the key "Light".
        var parts = scalar.Text.Split('@', 2);
        var reference = new JsonObject();
        // A path in the tree wins over a template of the same name. Inside a data asset there is
        // no tree, which leaves template addresses.
        var target = _object is null ? null : _objects[0].Find($"{scalar.Scope}/{parts[0]}");
        if (target is not null)
            reference["object"] = _objects.IndexOf(target);
        else
        {
            var template = library.Require(parts[0], node.Place, _object is null ? null : NoObjectAt(scalar, parts[0]));
            if (Depend(template, typeof(Template), node) is not { } index)
                return null;
            reference["template"] = index;
            target = library.Trees[parts[0]];
        }
        if (type == typeof(SceneObject))
            return reference;

        var key = parts.ElementAtOrDefault(1);
        // Without a key, the first component of a fitting type is taken. The index counts the
        // plan's whole list, whose first entry WriteObject leaves out of "components", so index 1
        // is the first element written there.
        var component = target.Components.FindIndex(candidate =>
            (key is null || candidate.Key == key) && candidate.Type?.IsAssignableTo(type) == true
        );

        // A component with a misspelt name may be the one that was meant.
        if (component < 0 && target.Components.TrueForAll(candidate => candidate.Type is not null))
            node.Error($"'{parts[0]}' has no {key ?? type.Name}{AsPartOf(node)}");
        reference["component"] = component;
        return reference;
    }

    private int? Depend(BakedAsset? asset, Type type, YamlNode node)
    {
        if (asset is null)
            return null;
        if (!asset.Type.IsAssignableTo(type))
        {
            node.Error($"'{asset.Address}' is a {asset.Type.Name}, not a {type.Name}");
            return null;
        }
        // A repeated address keeps its first place and yields its old index: a, b, a gives 0, 1,
        // 0.
        Dependencies.TryAdd(asset.Address, node.Place, out var index);
        return index;
    }

    private string NoObjectAt(YamlScalar written, string path)
    {
        // Paths are suggested as the author would write them: in the scope "Room", "Room/Door" is
        // offered as "Door".
        var known = _objects
            .Where(plan => plan.Path.StartsWith(written.Scope))
            .Select(plan => plan.Path[written.Scope.Length..].TrimStart('/'))
            .Concat(library.Trees.Keys);
        return $"there is no object or template '{path}'{AsPartOf(written)}{Spelling.Hint(path, known)}";
    }

    /// <summary>
    /// An inherited node lies in another file, so the message also names the document that is being
    /// baked.
    /// </summary>
    private string AsPartOf(YamlNode node) => node.Place.File == document.Place.File ? "" : $" in {document.Address}";
}
