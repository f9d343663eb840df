using Keel.Rendering;

namespace Keel.Ui;

/// <summary>Shows a texture that is no sprite, such as one that a camera draws into.</summary>
public sealed class UiRawImage : UiGraphic
{
    public Texture? Texture
    {
        get;
        set => Remesh(ref field, value);
    }

    /// <summary>The part that is shown, 0 to 1 from the bottom left.</summary>
    public Rect Uv
    {
        get;
        set => Remesh(ref field, value);
    } = new(0f, 0f, 1f, 1f);

    protected override void BuildMesh(UiMesh mesh, Rect area) => mesh.AddQuad(area, Uv, Texture, Color);
}
