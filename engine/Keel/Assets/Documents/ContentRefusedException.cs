namespace Keel;

/// <summary>A setter threw on the value that content gave it. The Baker reports this as a mistake in the content.</summary>
public sealed class ContentRefusedException(ContentMember member, Exception reason)
    : Exception($"{member.Info.DeclaringType!.Name}.{member.Name}: {reason.Message}", reason)
{
    public ContentMember Member { get; } = member;
}
