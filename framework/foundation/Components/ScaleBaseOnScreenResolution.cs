using Keel.Ui;

namespace TarnRuntime.Util;

/// <summary>Scales its object with the width of the canvas it is on.</summary>
public sealed class ScaleBaseOnScreenResolution : Component
{
    /// <summary>Whether the scale follows the canvas every frame.</summary>
    [Content]
    private bool _doUpdate = true;

    /// <summary>The canvas width at which the scale is 1.</summary>
    [Content]
    private float _canvasWidth = 1920f;

    public void SetScale()
    {
        if (GetInParents<UiCanvas>() is { } canvas)
            Transform.LocalScale = new Vector3(canvas.UiRect.Size.X / _canvasWidth);
    }

    protected override void OnFrame()
    {
        if (_doUpdate)
            SetScale();
    }
}
