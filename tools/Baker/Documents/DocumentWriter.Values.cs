/*
 * Writes one YAML value as the JSON for a declared type. WriteMember handles a field's address
 * check and passes on to WriteValue, which picks a writer by the type's ValueShape. Lists,
 * dictionaries and records lead back into WriteValue for their parts. Several writers report a
 * mistake on the node and still return a value, so that one run can find more than one mistake.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Baker;

internal sealed partial class DocumentWriter
{
    /// <summary>
    /// JSON has no number for NaN or the infinities, so these are written as text.
    /// </summary>
    private static JsonNode WriteReal(double value) =>
        double.IsFinite(value) ? value : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Finite values stay floats, because widening would lengthen them: 0.1f is written as 0.1, but
    /// as a double it would be 0.10000000149011612.
    /// </summary>
    private static JsonArray WriteReals(params IEnumerable<float> values) =>
        [.. values.Select(value => float.IsFinite(value) ? value : WriteReal(value))];

    private static JsonArray WriteReals(Vector4 vector) => WriteReals(vector.X, vector.Y, vector.Z, vector.W);

    private static long WriteInteger(YamlNode node, Type type)
    {
        var value = node.AsLong();
        try
        {
            // The conversion serves as a range check alone: 300 for a byte overflows and is
            // reported, though the long is still returned.
            _ = Convert.ChangeType(value, type);
        }
        catch (OverflowException)
        {
            node.Error($"{value} is out of range");
        }
        return value;
    }

    /// <summary>
    /// The names in a list are combined for a flags enum, so values 1 and 4 give 5 and an empty
    /// list gives 0. For any other enum the list itself goes to AsEnum.
    /// </summary>
    private static long WriteEnum(YamlNode node, Type type) =>
        (node is YamlList flags && type.IsDefined(typeof(FlagsAttribute), false) ? flags.Items : [node]).Aggregate(
            0L,
            (bits, name) => bits | Convert.ToInt64(name.AsEnum(type))
        );

    /// <summary>
    /// Four numbers are a quaternion as it stands; anything else is read as three Euler angles.
    /// </summary>
    private static JsonArray WriteRotation(YamlNode node) =>
        WriteReals(
            node is YamlList { Items.Count: 4 } ? node.AsVector4() : Rotations.FromEuler(node.AsVector3()).AsVector4()
        );

    /// <summary>
    /// Three numbers get an alpha of 1, other lists must be a full vector of four, and what is no
    /// list is read by AsRgba.
    /// </summary>
    private static JsonArray WriteColor(YamlNode node) =>
        WriteReals(
            node switch
            {
                YamlList { Items.Count: 3 } => new Vector4(node.AsVector3(), 1),
                YamlList => node.AsVector4(),
                _ => node.AsRgba(),
            }
        );

    private static JsonArray WriteCurve(YamlNode node) =>
        [.. node.AsCurve().Keys.Select(key => WriteReals(key.Time, key.Value, key.InSlope, key.OutSlope))];

    private JsonNode? WriteMember(YamlNode node, ContentMember member)
    {
        // The texts must be addresses that the library knows, but they are baked as plain values.
        // They are therefore kept in Mentions and get no index in Dependencies. Of a mapping, the
        // values are checked and not the keys; empty texts are passed over.
        if (member.Info.IsDefined(typeof(AddressAttribute), true))
        {
            var addresses = node switch
            {
                YamlList list => list.Items,
                YamlMap map => map.Written.Select(entry => entry.Value),
                _ => [node],
            };
            foreach (var address in addresses.OfType<YamlScalar>().Where(text => !text.IsNull && text.Text != ""))
            {
                library.Require(address.Text, address.Place);
                Mentions.Add(address.Text);
            }
        }
        return WriteValue(node, member.Type);
    }

    private JsonNode? WriteValue(YamlNode node, Type type)
    {
        var shape = ValueShape.Of(type);
        // An empty list or dictionary does not become null here but goes on to AsList or AsMap
        // below.
        if (node.IsNull && shape.AllowsNull && shape.Kind is not (ValueKind.List or ValueKind.Dictionary))
            return null;
        // A vector takes as many numbers as its type has public instance fields, so a type with X,
        // Y and Z takes three.
        return shape.Kind switch
        {
            ValueKind.Bool => node.AsBool(),
            ValueKind.Integer => WriteInteger(node, shape.Type),
            ValueKind.Real => WriteReal(node.AsDouble()),
            ValueKind.Text => node.AsText(),
            ValueKind.Enum => WriteEnum(node, shape.Type),
            ValueKind.Vector => WriteReals(node.AsFloats(shape.Type.GetFields().Count(axis => !axis.IsStatic))),
            ValueKind.Rotation => WriteRotation(node),
            ValueKind.Color => WriteColor(node),
            ValueKind.Layer => library.Settings.CheckLayer(node),
            ValueKind.LayerSet => WriteLayerSet(node),
            ValueKind.Curve => WriteCurve(node),
            ValueKind.List => new JsonArray([.. node.AsList().Select(item => WriteValue(item, shape.Items[0]))]),
            ValueKind.Dictionary => new JsonArray([.. node.AsMap().Written.Select(pair => WritePair(pair, shape))]),
            ValueKind.Node => WriteNode(node, shape.Type),
            ValueKind.Asset => WriteAsset(node, shape.Type),
            _ => WriteRecord(node, shape),
        };
    }

    private JsonNode WriteLayerSet(YamlNode node)
    {
        // "all" is baked as true, which keeps it distinct from a list of names; a single name
        // counts as a list of one.
        if (node is YamlScalar { Text: "all" })
            return true;
        var layers = node is YamlScalar { IsNull: false } ? [node] : node.AsList();
        return new JsonArray([.. layers.Select(layer => WriteValue(layer, typeof(Layer)))]);
    }

    /// <summary>
    /// Written as a two-element array, since a JSON object could hold nothing but text as keys. The
    /// key is wrapped in a scalar so that WriteValue can check it against the key type.
    /// </summary>
    private JsonArray WritePair(YamlEntry pair, ValueShape dictionary) =>
        new(
            WriteValue(new YamlScalar(pair.Place, library.Diagnostics, pair.Key, isQuoted: true), dictionary.Items[0]),
            WriteValue(pair.Value, dictionary.Items[1])
        );

    private JsonNode? WriteRecord(YamlNode node, ValueShape shape)
    {
        if (node is YamlScalar scalar && shape.Parse is not null)
        {
            try
            {
                // Parsed just to learn whether the type accepts the text; the result is dropped
                // and the text itself is baked.
                shape.Parse(scalar.Text);
            }
            catch (Exception refusal)
            {
                node.Error(refusal.Message);
            }
            return scalar.Text;
        }

        var members = ContentSchema.Of(shape.Type).Members;
        // A struct may be written as a bare row with one item for each member, matched in the
        // schema's order: for members A and B, [1, 2] sets A to 1 and B to 2. A row of another
        // length is reported below.
        if (node is YamlList row && shape.Type.IsValueType && row.Items.Count == members.Length)
        {
            var fields = members.Zip(row.Items, (member, value) => new YamlEntry(member.Name, value, value.Place));
            return WriteFields(fields, shape.Type, shape.Type, node.Place);
        }
        // A mapping may name a more specific class with "type", which the row form above cannot.
        return node is YamlMap map
            ? WriteRecord(map, shape.Type)
            : node.Expected<JsonNode?>($"the fields of a {shape.Type.Name}", null);
    }
}
