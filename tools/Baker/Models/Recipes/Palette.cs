/*
 * Reads colours written as a name or hex code with changes behind it, such as "leaf-20!80". Read
 * splits the text by Notation, looks up the base and lets Adjust apply the changes from left to
 * right. Add reads its values the same way, so a colour must be added before one that builds on
 * it.
 */
using System.Text.RegularExpressions;

namespace Baker.Models;

/// <summary>Named colours. After a colour, "-20" darkens it by 20 %, "+20" lightens it and "!80" makes it glow.</summary>
internal sealed partial class Palette
{
    /// <summary>
    /// Darkening and lightening blend towards these two tones, not towards black and white.
    /// </summary>
    private static readonly Vector4 s_darkest = new(0.1f, 0.04f, 0.2f, 1);
    private static readonly Vector4 s_lightest = new(1, 0.98f, 0.9f, 1);

    private readonly Dictionary<string, Vector4> _colors = [];

    /// <summary>A later colour may build on an earlier one, or replace it.</summary>
    public void Add(YamlMap colors)
    {
        foreach (var (name, value) in colors.Entries)
            _colors[name] = Read(value);
    }

    public Vector4 Read(YamlNode node)
    {
        var match = Notation().Match(node.AsText());
        if (!match.Success)
            return node.Expected("a colour", Vector4.One);

        var name = match.Groups["name"].Value;
        if (name[0] == '#')
            return Adjust(new YamlScalar(node.Place, node.Diagnostics, name).AsRgba(), match);
        if (!_colors.TryGetValue(name, out var color))
            node.Error($"no colour is named '{name}'{Spelling.Hint(name, _colors.Keys)}");
        return Adjust(color, match);
    }

    private static Vector4 Adjust(Vector4 color, Match match)
    {
        foreach (var change in match.Groups["change"].Captures.Select(capture => capture.Value))
        {
            // Capped at 1, so "+150" does the same as "+100".
            var share = MathF.Min(float.Parse(change[1..]) / 100, 1);
            // Both blends keep the alpha, and with it the glow. "!80" sets alpha to 0.2, and a
            // later "!" replaces an earlier one.
            color = change[0] switch
            {
                '-' => Vector4.Lerp(color, s_darkest with { W = color.W }, share),
                '+' => Vector4.Lerp(color, s_lightest with { W = color.W }, share),
                _ => color with { W = 1 - share },
            };
        }
        return color;
    }

    /// <summary>
    /// A name cannot contain "-", since that already begins a change.
    /// </summary>
    [GeneratedRegex(@"^(?<name>#?\w+)(?<change>[-+!]\d+)*$")]
    private static partial Regex Notation();
}
