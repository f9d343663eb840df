/*
 * Lets clips drive component properties and an object's active switch as four numbers. For looks a
 * property up by name and picks a conversion from the type of its current value, which also
 * becomes the rest value. Make binds the setter once, so reflection isn't repeated for each write.
 */
using System.Reflection;

namespace Keel.Animation;

/// <summary>A property of a component, or the switch of an object.</summary>
internal sealed class PropertyChannel(KeelObject owner, Vector4 rest, Action<Vector4> write, bool fades) : Channel(rest)
{
    public static PropertyChannel ForActivity(SceneObject target) =>
        new(target, FromFlag(target.ActiveSelf), value => target.SetActive(value.X > 0.5f), fades: false);

    /// <summary>None unless the component has such a property, of a type that clips can drive.</summary>
    public static PropertyChannel? For(Component owner, string name)
    {
        // A null value or an unlisted type gives no channel, and Pose then tries the next
        // component.
        var property = owner.GetType().GetProperty(name);
        return property is not { CanRead: true, CanWrite: true }
            ? null
            : property.GetValue(owner) switch
            {
                float number => Make(owner, property, new Vector4(number), v => v.X),
                int number => Make(owner, property, new Vector4(number), v => Maths.RoundToInt(v.X)),
                bool flag => Make(owner, property, FromFlag(flag), v => v.X > 0.5f),
                Vector2 vector => Make(owner, property, vector.AsVector4(), v => v.AsVector2()),
                Vector3 vector => Make(owner, property, vector.AsVector4(), v => v.AsVector3()),
                Vector4 vector => Make(owner, property, vector, v => v),
                Color color => Make(owner, property, color.ToVector(), Color.From),
                _ => null,
            };
    }

    /// <summary>
    /// Without a gap, a flag takes the new clip's value at once instead of crossing 0.5 somewhere
    /// in the fade.
    /// </summary>
    protected override Vector4 GapOf(Vector4 difference) => fades ? difference : Vector4.Zero;

    protected override void Write(Vector4 value)
    {
        // The pose keeps its channels after an owner is destroyed, so each write checks again.
        if (owner.IsAlive())
            write(value);
    }

    private static Vector4 FromFlag(bool flag) => new(flag ? 1 : 0);

    private static PropertyChannel Make<T>(Component owner, PropertyInfo property, Vector4 rest, Func<Vector4, T> read)
    {
        // T must be the property's exact type, or the delegate can't be created.
        var set = property.SetMethod!.CreateDelegate<Action<T>>(owner);
        return new(owner, rest, value => set(read(value)), fades: typeof(T) != typeof(bool));
    }
}
