namespace Keel;

/// <summary>Lets content set a member that is not public. The field <c>_fogColor</c> is <c>FogColor</c> there.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ContentAttribute : Attribute
{
    /// <summary>What <c>required</c> says of a public member: leaving it empty fails the build.</summary>
    public bool Required { get; init; }
}
