namespace Keel;

/// <summary>The bridge to the Android runtime, which a host on that platform supplies.</summary>
public interface IAndroidRuntime
{
    /// <summary>Reads a static field of a platform class, named with slashes; the signature is the field's type code.</summary>
    int ReadStaticInt(string className, string field, string signature);
}
