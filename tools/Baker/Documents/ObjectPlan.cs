/*
 * Constructing the root plans the whole tree: the private constructor flattens an object's map,
 * reports bad keys, plans the components and then constructs each child the same way, all with one
 * shared Inheritance. Mistakes are reported on the way and planning goes on. Path, Parent and Body
 * must be set before the children are constructed, since a child's path is built from Path and its
 * checks look at its parent's Body.
 */
using Keel.Ui;

namespace Baker;

/// <summary>An object of a template, with everything that it inherits merged in.</summary>
internal sealed class ObjectPlan
{
    /// <summary>
    /// The keys an object may have. One that is missing here is reported as unknown, even if other
    /// code reads it, and the list also feeds the spelling hint.
    /// </summary>
    private static readonly string[] s_keys =
    [
        "extends",
        "name",
        "layer",
        "tag",
        "active",
        "position",
        "rotation",
        "scale",
        "rect",
        "order",
        "components",
        "children",
    ];

    private readonly OrderedDictionary<string, ObjectPlan> _children = [];

    public ObjectPlan(SourceDocument document, Library library)
        : this(document.Name, "", null, document.Body, library, new Inheritance(library)) { }

    private ObjectPlan(
        string name,
        string path,
        ObjectPlan? parent,
        YamlMap own,
        Library library,
        Inheritance inheritance
    )
    {
        (Path, Parent) = (path, parent);
        Body = inheritance.Flatten(own, isTree: true, path);
        // SourceDocument has taken the root's own name out of the body, so it arrives as the
        // argument; a child without a name falls back on its key.
        Name = Body.Text("name", name);
        foreach (var entry in Body.Written.Where(entry => !s_keys.Contains(entry.Key)))
        {
            // Only the topmost object with this mark reports the broken path. Below it the parent
            // carries the mark too, and the same mistake would be repeated at each step.
            if (entry.Key != Inheritance.OnlyPassed)
                entry.Error($"unknown key '{entry.Key}'{Spelling.Hint(entry.Key, s_keys)}");
            else if (parent?.Body.Has(Inheritance.OnlyPassed) != true)
                entry.Error($"this path leads through '{path}', which does not exist");
        }

        Components = [PlanTransform(), .. Kept("components").Select(entry => PlanComponent(entry, library))];
        // A lazy query, to be run only once: a second pass would construct every subtree again and
        // repeat its mistakes.
        var children = Kept("children")
            .Select(child =>
                (
                    child.Key,
                    Plan: new ObjectPlan(child.Key, Below(child.Key), this, child.Value.AsMap(), library, inheritance)
                )
            );
        // The sort is stable, so children of equal order stay as written: orders 0, -1, 0 give the
        // second, first, third.
        foreach (var (key, child) in children.OrderBy(child => child.Plan.Body.Int("order", 0)))
            _children[key] = child;

        IEnumerable<YamlEntry> Kept(string key)
        {
            foreach (var entry in Body.Map(key).Written)
            {
                // A removal is never passed on, whether or not it had something to remove.
                if (!Inheritance.IsRemoval(entry.Value))
                    yield return entry;
                else if (!inheritance.WasEffective(entry))
                    entry.Error($"there is no inherited '{entry.Key}' to remove");
            }
        }
    }

    public string Name { get; }

    /// <summary>From the root, which is the empty path.</summary>
    public string Path { get; }

    public ObjectPlan? Parent { get; }

    public YamlMap Body { get; }

    /// <summary>The transform first.</summary>
    public List<ComponentPlan> Components { get; }

    /// <summary>This object and all below it, parents first.</summary>
    public IEnumerable<ObjectPlan> All => _children.Values.SelectMany(child => child.All).Prepend(this);

    /// <summary>The object at a path from this one; empty steps and "." stay where they are.</summary>
    public ObjectPlan? Find(string path) =>
        path.Split('/')
            .Aggregate((ObjectPlan?)this, (at, step) => step is "" or "." ? at : at?._children.GetValueOrDefault(step));

    private static ComponentPlan PlanComponent(YamlEntry entry, Library library)
    {
        // Text after '#' tells apart several components of one type: "Light#2" is looked up as
        // "Light" but keeps its full key.
        var type = library.Types.Find(entry.Key.Split('#')[0], typeof(Component), "component", entry.Error);
        if (type?.IsAssignableTo(typeof(Transform)) == true)
        {
            entry.Error($"a {type.Name} is not listed among the components: use 'position' or 'rect'");
            // The plan is still made, only without a type, as it is when the lookup finds none.
            type = null;
        }
        return new ComponentPlan(entry.Key, type, entry.Value.AsMap(), entry.Place);
    }

    private ComponentPlan PlanTransform()
    {
        var type = Body.Has("rect") ? typeof(UiRect) : typeof(Transform);
        return new ComponentPlan(type.Name, type, YamlMap.Broken(Body.Place), Body.Place);
    }

    /// <summary>
    /// The root's path is empty and adds no slash, which gives "arm" and then "arm/hand".
    /// </summary>
    private string Below(string key) => Path == "" ? key : $"{Path}/{key}";
}
