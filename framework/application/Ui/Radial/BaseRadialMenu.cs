namespace TarnRuntime.Ui;

/// <summary>A list of items that are placed on a circle round their parent's origin.</summary>
public abstract class BaseRadialMenu<TItem>
{
    public float Radius { get; set; }

    protected List<TItem> Items { get; } = [];

    /// <summary>An item that is there already moves to the end.</summary>
    public void AddItem(TItem item)
    {
        Items.Remove(item);
        Items.Add(item);
    }

    public void ClearAll() => Items.Clear();

    /// <summary>Angles count anticlockwise from the right.</summary>
    public static Vector3 GetPosition(float degrees, float radius)
    {
        var (sin, cos) = MathF.SinCos(ToRadians(degrees));
        return new Vector3(cos * radius, sin * radius, 0f);
    }

    public static float ToRadians(float degrees) => degrees * 0.017453292f;
}
