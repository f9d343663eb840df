/*
 * Copies a scene object tree in two passes that share one map from each original object, transform
 * and component to its copy. The first pass builds the objects and their components and fills the
 * map. The second copies the members of the components and swaps each reference that the map
 * knows. The order matters because a member may refer to any place in the tree, so the map must be
 * complete before the first member is read.
 */
using System.Collections;

namespace Keel;

/// <summary>Makes a dormant copy of a tree, in which references to the inside of the tree point at the copy.</summary>
internal sealed class TreeCopier
{
    private readonly Dictionary<KeelObject, KeelObject> _copies = [];

    public static SceneObject Copy(SceneObject original)
    {
        if (original.IsDestroyed)
            throw new InvalidOperationException($"{original.Name} has been destroyed and cannot be copied.");

        var copier = new TreeCopier();
        var copy = copier.CopyStructure(original, null);
        // Transforms are left out because CopyPlacement has already carried over their local
        // position, rotation and scale.
        foreach (var (from, to) in copier._copies)
            if (from is Component and not Transform)
                copier.CopyMembers(from, to);
        return copy;
    }

    private static object Create(Type type) => Activator.CreateInstance(type, nonPublic: true)!;

    private SceneObject CopyStructure(SceneObject original, Transform? parent)
    {
        var copy = SceneObject.CreateDormant(original.Name, (Transform)Create(original.Transform.GetType()));
        (copy.Tag, copy.Layer) = (original.Tag, original.Layer);
        copy.SetActive(original.ActiveSelf);
        copy.Transform.CopyPlacement(original.Transform);
        copy.Transform.Relink(parent);

        _copies[original] = copy;
        _copies[original.Transform] = copy.Transform;
        // Starts at 1 because the transform was created and mapped above.
        for (var i = 1; i < original.Components.Count; i++)
            _copies[original.Components[i]] = copy.Add(original.Components[i].GetType());
        for (var i = 0; i < original.Transform.ChildCount; i++)
            CopyStructure(original.Transform.Children[i].SceneObject, copy.Transform);
        return copy;
    }

    private void CopyMembers(object from, object to)
    {
        foreach (var member in ContentSchema.Of(from.GetType()).Members)
        {
            if (member.IsPlain)
                member.Copy(from, to);
            else
                member.Set(to, CopyValue(member.Get(from)));
        }
    }

    /// <summary>
    /// A reference into the tree becomes its copy, while one to a KeelObject outside it stays
    /// shared. Null and plain values pass through, and the rest is rebuilt recursively.
    /// </summary>
    private object? CopyValue(object? value)
    {
        if (value is KeelObject thing)
            return _copies.GetValueOrDefault(thing, thing);
        if (value is null || ContentSchema.IsPlain(value.GetType()))
            return value;

        // A cloned array keeps its element type and length, and its elements are then replaced one
        // by one. Other types need a parameterless constructor, which may be private.
        var copy = value is Array array ? array.Clone() : Create(value.GetType());
        switch (value)
        {
            case Array items:
                for (var i = 0; i < items.Length; i++)
                    ((Array)copy).SetValue(CopyValue(items.GetValue(i)), i);
                break;
            case IList items:
                foreach (var item in items)
                    ((IList)copy).Add(CopyValue(item));
                break;
            // Keys are copied too, so an entry keyed by an object in the tree ends up keyed by
            // that object's copy.
            case IDictionary entries:
                foreach (DictionaryEntry entry in entries)
                    ((IDictionary)copy)[CopyValue(entry.Key)!] = CopyValue(entry.Value);
                break;
            default:
                CopyMembers(value, copy);
                break;
        }
        return copy;
    }
}
