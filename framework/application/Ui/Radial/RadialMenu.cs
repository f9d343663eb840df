namespace TarnRuntime.Ui;

/// <summary>Spaces its items evenly along a circle.</summary>
public sealed class RadialMenu : BaseRadialMenu<Transform>
{
    /// <summary>Degrees from one item to the next.</summary>
    public float ItemSpacing { get; set; }

    /// <summary>The angle of the first item, in degrees.</summary>
    public float StartOffset { get; set; }

    public bool ClockWise { get; set; }

    public void UpdatePosition()
    {
        var angle = StartOffset;
        foreach (var item in Items)
        {
            item.LocalPosition = GetPosition(angle, Radius);
            angle += ClockWise ? -ItemSpacing : ItemSpacing;
        }
    }
}
