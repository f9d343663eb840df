namespace ProjectRuntime.FeatureBased.Tooltip;

/// <summary>The side of its source on which a tooltip goes. Top wins over bottom, and right over left.</summary>
[Flags]
public enum E_TOOLTIP_POSITION
{
    None = 0,
    SrcRectTop = 256,
    SrcRectBottom = 512,
    SrcRectLeft = 1024,
    SrcRectRight = 2048,
}
