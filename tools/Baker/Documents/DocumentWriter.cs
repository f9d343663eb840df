using System.Text.Json.Nodes;
using Keel.Ui;

namespace Baker;

/// <summary>Checks one flattened document against the types that it names, and writes the JSON that the engine reads.</summary>
internal sealed partial class DocumentWriter(SourceDocument document, Library library)
{
    private const string TypeKey = "$type";

    private readonly Inheritance _inheritance = new(library);
    private List<ObjectPlan> _objects = [];

    /// <summary>The object being written, into whose tree paths lead; none inside a data asset.</summary>
    private ObjectPlan? _object;

    /// <summary>The assets referred to, in the order of their indices, each with the first place that does.</summary>
    public OrderedDictionary<string, Place> Dependencies { get; } = [];

    /// <summary>The texts of members marked <see cref="AddressAttribute"/>.</summary>
    public List<string> Mentions { get; } = [];

    /// <summary>The class that a data asset or a record names with "type", or else the declared one.</summary>
    public static Type? TypeOf(YamlMap fields, Type declared, TypeIndex types)
    {
        if (fields["type"] is { } name)
            return types.Find(
                name.AsText(),
                declared,
                declared == typeof(DataAsset) ? "data asset" : declared.Name,
                name.Error
            );
        if (!declared.IsAbstract)
            return declared;
        fields.Error($"'type' is missing: say which kind of {declared.Name} this is");
        return null;
    }

    public JsonNode? Write()
    {
        if (!document.IsTree)
            return WriteDataAsset(document.Body, typeof(DataAsset));
        _objects = [.. library.Trees[document.Address].All];
        return new JsonArray([.. _objects.Select(WriteObject)]);
    }

    private JsonObject WriteObject(ObjectPlan plan)
    {
        _object = plan;
        var baked = new JsonObject { ["name"] = plan.Name };
        if (plan.Parent is not null)
            baked["parent"] = _objects.IndexOf(plan.Parent);
        Put("tag", typeof(string));
        Put("active", typeof(bool));
        Put("rect", typeof(UiPlacement));
        Put("position", typeof(Vector3));
        Put("rotation", typeof(Quaternion));
        Put("scale", typeof(Vector3));
        if (Upwards(plan).Select(above => above.Body["layer"]).FirstOrDefault(layer => layer is not null) is { } layer)
            baked["layer"] = WriteValue(layer, typeof(Layer));
        baked["components"] = new JsonArray([.. plan.Components.Skip(1).Select(WriteComponent)]);
        return baked;

        void Put(string key, Type type)
        {
            if (plan.Body[key] is { } value)
                baked[key] = WriteValue(value, type);
        }
    }

    private static IEnumerable<ObjectPlan> Upwards(ObjectPlan? plan)
    {
        for (; plan is not null; plan = plan.Parent)
            yield return plan;
    }

    private JsonObject WriteComponent(ComponentPlan component) =>
        component.Type is null
            ? []
            : WriteFields(component.Fields.Written, component.Type, typeof(Component), component.Place);

    private JsonObject? WriteDataAsset(YamlMap own, Type declared)
    {
        // Every instance of a template shares its assets, so they cannot point into one instance's tree.
        var outer = _object;
        _object = null;
        var baked = WriteRecord(_inheritance.Flatten(own, isTree: false), declared, "extends");
        _object = outer;
        return baked;
    }

    private JsonObject? WriteRecord(YamlMap fields, Type declared, string? reservedKey = null) =>
        TypeOf(fields, declared, library.Types) is { } type
            ? WriteFields(
                fields.Written.Where(f => f.Key != "type" && f.Key != reservedKey),
                type,
                declared,
                fields.Place
            )
            : null;

    private JsonObject WriteFields(IEnumerable<YamlEntry> fields, Type type, Type implied, Place place)
    {
        var schema = ContentSchema.Of(type);
        var given = fields.ToDictionary(field => field.Key);
        foreach (var unknown in given.Values.Where(field => schema.Find(field.Key) is null))
            unknown.Error(
                $"{type.Name} has no field '{unknown.Key}'{Spelling.Hint(unknown.Key, schema.Members.Select(m => m.Name))}"
            );

        var baked = new JsonObject();
        if (type != implied)
            baked[TypeKey] = TypeIndex.BakedName(type);

        // In the order of declaration, which is also that of a copy.
        foreach (var member in schema.Members)
        {
            var value = given.GetValueOrDefault(member.Name)?.Value;
            if (member.IsRequired && value is null or { IsNull: true })
                library.Diagnostics.Error(
                    InOwnFile(value?.Place ?? place),
                    $"{type.Name} needs '{member.Name}'{Where(place)}"
                );
            else if (value is not null)
                baked[member.Name] = WriteMember(value, member);
        }
        return baked;
    }

    /// <summary>What is missing from an inherited part has to be added by the file that inherits it.</summary>
    private Place InOwnFile(Place place) =>
        Upwards(_object)
            .Select(plan => plan.Body.Place)
            .Prepend(place)
            .FirstOrDefault(candidate => candidate.File == document.Place.File, document.Place);

    private string Where(Place place) => place.File == document.Place.File ? "" : $", which {place} leaves empty";
}
