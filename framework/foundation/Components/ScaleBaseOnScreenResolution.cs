using Keel.Ui;

namespace TarnRuntime.Util;

/// <summary>Scales its object with the width of the canvas it is on.</summary>
public sealed class ScaleBaseOnScreenResolution : Component
{
    /// <summary>Whether the scale follows the canvas every frame.</summary>
    public bool DoUpdate { get; set; } = true;

    /// <summary>The canvas width at which the scale is 1.</summary>
    public float CanvasWidth { get; set; } = 1920f;

    public void SetScale()
    {
        if (GetInParents<UiCanvas>() is { } canvas)
            Transform.LocalScale = new Vector3(canvas.UiRect.Size.X / CanvasWidth);
    }

    protected override void OnFrame()
    {
        if (DoUpdate)
            SetScale();
    }
}
