using Keel.Ui;

namespace TarnRuntime.Ui;

/// <summary>An image that is drawn only where the mask above it is not.</summary>
public sealed class CutoutMask : UiImage
{
    protected override bool InvertsMask => true;
}
