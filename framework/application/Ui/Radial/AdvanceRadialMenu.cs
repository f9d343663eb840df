namespace TarnRuntime.Ui;

/// <summary>A wheel of items that can be turned, and that sizes each by where it then stands.</summary>
public sealed class AdvanceRadialMenu : BaseRadialMenu<IRadialMenuItem>
{
    private const float FullTurn = 360f;

    /// <summary>Degrees added to an item's angle before <see cref="ScaleCurve"/> is read.</summary>
    public float ScaleDistanceOffset { get; set; }

    /// <summary>An item's scale over a full turn, from 0 to 1.</summary>
    public Curve? ScaleCurve { get; set; }

    /// <summary>Turns the wheel clockwise to so many degrees.</summary>
    public void SetDistance(float distance)
    {
        foreach (var item in Items)
        {
            var angle = item.GetDistance() - distance;
            var transform = item.GetTransform();
            transform.LocalPosition = GetPosition(angle, Radius);
            if (ScaleCurve is not null)
                transform.LocalScale = new Vector3(ScaleCurve.Evaluate(ShareOfTurn(angle + ScaleDistanceOffset)));
        }
    }

    // Whole turns forwards land on the curve's end, not on its start.
    private static float ShareOfTurn(float degrees) =>
        degrees > 0f ? 1f - Maths.Repeat(-degrees, FullTurn) / FullTurn : Maths.Repeat(degrees, FullTurn) / FullTurn;
}
