namespace Keel.Testing;

/// <summary>Stands in for a template where a test makes a component in code.</summary>
public static class ContentValues
{
    /// <summary>Sets a member as a template would, also a private one.</summary>
    public static T With<T>(this T component, string member, object? value)
        where T : Component
    {
        ContentSchema.Of(component.GetType()).Find(member)!.Set(component, value);
        return component;
    }
}
