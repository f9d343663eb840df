using System.Globalization;

namespace TarnRuntime.Extensions;

/// <summary>Colours as hexadecimal text without a leading hash.</summary>
public static class ExtensionsColor
{
    /// <summary>An opaque colour from "RRGGBB". Whatever follows the six digits is ignored.</summary>
    public static Color HexToColor(this string hex)
    {
        return new Color(Channel(0), Channel(2), Channel(4));

        float Channel(int start) =>
            byte.Parse(hex.AsSpan(start, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
    }

    /// <summary>"RRGGBBAA".</summary>
    public static string ColorToHex(this Color color) => color.ToHex();
}
