/*
 * Builds a whole model and holds what its parts share: the palette, the bones mentioned so far and
 * the shared files now being expanded. Build fills the palette, has a PartBuilder make the
 * surface, and only then completes the skeleton, since a bone may be mentioned before it is
 * declared. Mistakes are reported to the job while work goes on, so one run can show several, and
 * the model is dropped at the end if there were any.
 */
using System.Text.RegularExpressions;

namespace Baker.Models;

/// <summary>One model's recipe while it is being built: what all its parts share.</summary>
internal sealed partial class Recipe(ImportJob job)
{
    private const string SharedFolder = "models/_parts";
    private const string SharedPalette = $"{SharedFolder}/palette.yaml";

    private readonly List<(string Bone, YamlNode Source)> _mentions = [];
    private readonly HashSet<string> _inUse = [];

    public Palette Palette { get; } = new();

    /// <summary>The model with every bone after its parent, the root first; none when the recipe has mistakes.</summary>
    public Geometry? Build(YamlMap model)
    {
        if (job.Exists(SharedPalette))
            Palette.Add(job.ReadYaml(SharedPalette));
        Palette.Add(model.Map("palette"));

        var geometry = new PartBuilder(this, model).Build();
        CompleteSkeleton(geometry.Joints);
        var occlusion = model.Vector2("occlusion", new Vector2(0.6f, 0.6f));
        // An earlier mistake may be the very reason that the surface is empty, so this is reported
        // only when nothing else is wrong.
        if (geometry.Triangles.Count == 0 && !job.HasErrors)
            job.Error("the model has no triangles");
        if (job.HasErrors)
            return null;

        // A zero or negative number in either place turns the baking off.
        if (occlusion is { X: > 0, Y: > 0 })
            Occlusion.Bake(geometry, occlusion.X, occlusion.Y);
        return geometry;
    }

    /// <summary>Notes that a bone is relied on; it may be declared later.</summary>
    public string Mention(string bone, YamlNode source)
    {
        _mentions.Add((bone, source));
        return bone;
    }

    /// <summary>Builds a shared part with each "$name" in it replaced by the argument, or by the default it <c>takes</c>.</summary>
    public Geometry Use(YamlNode name, YamlMap arguments, Func<YamlMap, Geometry> build)
    {
        var path = $"{SharedFolder}/{name.AsText()}.yaml";
        // A missing file is never added to the set, so finding the path there afterwards means
        // that it was already being expanded: part a uses b, which uses a again. The empty
        // geometry lets the rest of the recipe be checked.
        if (!job.Exists(path) || !_inUse.Add(path))
        {
            name.Error(_inUse.Contains(path) ? $"the part {name} uses itself" : $"the file '{path}' does not exist");
            return new Geometry();
        }

        var file = job.ReadYaml(path).AllowOtherKeys();
        // Only names listed under `takes` are filled in; an argument wins over the default.
        var values = file.Map("takes")
            .Entries.ToDictionary(entry => entry.Key, entry => arguments[entry.Key] ?? entry.Value);
        var part = Substitute(file, values).AsMap();
        // Reading the key marks it as known, so that the check after the build does not report it.
        // That check must follow the build, whose reads show which keys mean something.
        _ = part["takes"];
        var geometry = build(part);
        part.ReportUnknownKeys();
        // Only nesting is forbidden: once released, the same part can be used again elsewhere in
        // the model.
        _inUse.Remove(path);
        return geometry;
    }

    private static YamlNode Substitute(YamlNode node, Dictionary<string, YamlNode> values)
    {
        switch (node)
        {
            case YamlMap map:
                var copy = new YamlMap(map.Place, map.Diagnostics);
                foreach (var entry in map.Written)
                    copy.Set(entry with { Value = Substitute(entry.Value, values) });
                return copy;
            case YamlList list:
                return new YamlList(
                    list.Place,
                    list.Diagnostics,
                    [.. list.Items.Select(item => Substitute(item, values))]
                );
            // A scalar that is nothing but "$name" becomes the argument node itself, which may be
            // a list or a map. Inside longer text the argument is spliced in as text: with side =
            // left, "arm_$side" gives "arm_left". Unknown names stay as written.
            case YamlScalar { Text: ['$', .. var name] } when values.TryGetValue(name, out var value):
                return value;
            case YamlScalar scalar when scalar.Text.Contains('$'):
                var text = Argument()
                    .Replace(scalar.Text, match => values.GetValueOrDefault(match.Value[1..])?.AsText() ?? match.Value);
                return new YamlScalar(scalar.Place, scalar.Diagnostics, text);
            default:
                return node;
        }
    }

    private void CompleteSkeleton(List<Joint> joints)
    {
        var names = joints.Select(joint => joint.Name).ToHashSet();
        // Each bone brings its mirror twin, unless a bone of the twin's name is already declared.
        List<Joint> unordered =
        [
            .. joints,
            .. joints.Select(joint => joint.Mirrored).Where(twin => !names.Contains(twin.Name)),
        ];
        joints.Clear();
        joints.Add(new Joint(Joint.Root, "", Vector3.Zero));
        names = [Joint.Root, .. unordered.Select(joint => joint.Name)];

        foreach (var (bone, source) in _mentions.Where(mention => !names.Contains(mention.Bone)))
            source.Error($"no bone is named '{bone}'{Spelling.Hint(bone, names)}");
        // At this point `joints` holds just the root, so a declared bone that takes the root's
        // name is caught as well.
        foreach (var twice in unordered.Concat(joints).CountBy(joint => joint.Name).Where(count => count.Value > 1))
            job.Error($"there are {twice.Value} bones named '{twice.Key}'");
        if (job.HasErrors)
            return;

        // The list grows while it is walked: each bone appends its children behind itself, which
        // puts parents first. Names must be unique by now, or children would be added twice. Bones
        // that name each other as parent are never reached and show up below.
        for (var i = 0; i < joints.Count; i++)
            joints.AddRange(unordered.FindAll(joint => joint.Parent == joints[i].Name));
        if (unordered.Except(joints).FirstOrDefault() is { } adrift)
            job.Error($"the bone '{adrift.Name}' hangs on itself");
    }

    [GeneratedRegex(@"\$[a-z]+")]
    private static partial Regex Argument();
}
