namespace Keel.Ui;

/// <summary>The short way to place a rectangle, and what <c>rect:</c> holds in a template.</summary>
public sealed record UiPlacement
{
    internal const float DefaultSize = 100f;

    public UiAnchor Anchor { get; init; }

    /// <summary>Replaces the lower left corner of <see cref="Anchor"/>; shares of the parent's size.</summary>
    public Vector2? AnchorMin { get; init; }

    /// <summary>Replaces the upper right corner of <see cref="Anchor"/>.</summary>
    public Vector2? AnchorMax { get; init; }

    /// <summary>Left out, it is the side that <see cref="Anchor"/> names, so that a corner sits in its corner.</summary>
    public Vector2? Pivot { get; init; }

    /// <summary>From the anchor to the pivot.</summary>
    public Vector2 Position { get; init; }

    /// <summary>Counts on the axes that do not stretch.</summary>
    public Vector2 Size { get; init; } = new(DefaultSize);

    /// <summary>Left, bottom, right and top; they count on the axes that stretch.</summary>
    public Vector4 Margins { get; init; }

    public void ApplyTo(UiRect rect)
    {
        var (min, max) = Anchor.Corners();
        var (size, position) = (Size, Position);
        rect.AnchorMin = AnchorMin ?? min;
        rect.AnchorMax = AnchorMax ?? max;
        rect.Pivot = Pivot ?? Anchor.Middle();
        for (var axis = 0; axis < 2; axis++)
        {
            if (rect.AnchorMin[axis] == rect.AnchorMax[axis])
                continue;

            size[axis] = -(Margins[axis] + Margins[axis + 2]);
            position[axis] += Margins[axis] + size[axis] * rect.Pivot[axis];
        }

        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }
}
