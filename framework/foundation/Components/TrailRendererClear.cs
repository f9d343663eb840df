using Keel.Rendering;

namespace TarnRuntime.Util;

/// <summary>Wipes the trail on its object, so that a pooled object draws no line from where it last was.</summary>
public sealed class TrailRendererClear : Component
{
    private Trail? _renderer;

    public bool ClearOnEnable { get; set; } = true;
    public bool ClearOnDisable { get; set; } = true;

    protected override void OnWake() => _renderer = Get<Trail>();

    protected override void OnEnabled()
    {
        if (ClearOnEnable)
            _renderer.IfAlive()?.Clear();
    }

    protected override void OnDisabled()
    {
        if (ClearOnDisable)
            _renderer.IfAlive()?.Clear();
    }
}
