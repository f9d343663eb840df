namespace Keel.Ui;

/// <summary>Scales the root canvas on its object with the screen. Without one a unit is a pixel.</summary>
public sealed class UiScaler : UiComponent
{
    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    public UiScaleMode Mode { get; set; }

    internal float ScaleFor(Vector2 pixels)
    {
        var ratio = pixels / ReferenceResolution;
        return Mode switch
        {
            UiScaleMode.MatchWidth => ratio.X,
            UiScaleMode.MatchHeight => ratio.Y,
            _ => MathF.Min(ratio.X, ratio.Y),
        };
    }

    protected override void OnEnabled() => UiRect.Canvas?.Fit();
}
