namespace Keel.Ui;

/// <summary>Makes its rectangle the largest of one shape that fits in its parent, or the smallest that covers it.</summary>
public sealed class UiAspectFitter : UiComponent
{
    /// <summary>Width over height.</summary>
    public float Aspect { get; set; } = 16f / 9f;

    public bool Covers { get; set; }

    protected override void OnEnabled() => Fit();

    protected override void OnLateFrame() => Fit();

    private void Fit()
    {
        if (Transform.Parent is not UiRect { Size: var room })
            return;

        var height = Covers ? MathF.Max(room.Y, room.X / Aspect) : MathF.Min(room.Y, room.X / Aspect);
        UiRect.Size = new Vector2(height * Aspect, height);
    }
}
