using System.Diagnostics.CodeAnalysis;

namespace Keel;

/// <summary>Tells a living <see cref="KeelObject"/> from one that is destroyed or missing.</summary>
public static class Liveness
{
    /// <summary>False for null and for a destroyed object.</summary>
    public static bool IsAlive([NotNullWhen(true)] this KeelObject? thing) => thing is { IsDestroyed: false };

    /// <summary>Turns a destroyed object into null, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? IfAlive<T>(this T? thing)
        where T : KeelObject => thing.IsAlive() ? thing : null;
}
