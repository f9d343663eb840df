namespace Keel.Animation;

/// <summary>One of the names at the start of a track.</summary>
/// <param name="Pattern">".", a name, a path, or the start of names followed by "*".</param>
/// <param name="Mirrored">Takes the motion mirrored left to right.</param>
/// <param name="Opposite">Takes the motion the other way.</param>
internal readonly record struct TrackTarget(string Pattern, bool Mirrored, bool Opposite)
{
    public static TrackTarget Parse(string text) => new(text.TrimStart('~', '-'), text[0] == '~', text[0] == '-');

    /// <summary>Appends the objects that are meant.</summary>
    public void Find(Transform root, List<Transform> found)
    {
        if (Pattern == ".")
            found.Add(root);
        else if (Pattern.IndexOf('*') is >= 0 and var star)
            FindAll(root, Pattern.AsSpan(0, star), Pattern.AsSpan(star + 1), found);
        else if (FindFirst(root, Pattern) is { } match)
            found.Add(match);
    }

    private static Transform? FindFirst(Transform parent, string path)
    {
        var found = parent.Find(path);
        for (var i = 0; found is null && i < parent.ChildCount; i++)
            found = FindFirst(parent.Children[i], path);
        return found;
    }

    private static void FindAll(
        Transform parent,
        ReadOnlySpan<char> start,
        ReadOnlySpan<char> end,
        List<Transform> found
    )
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var name = parent.Children[i].Name.AsSpan();
            if (name.StartsWith(start) && name[start.Length..].EndsWith(end))
                found.Add(parent.Children[i]);
            FindAll(parent.Children[i], start, end, found);
        }
    }
}
