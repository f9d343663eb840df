/*
 * Covers the bound target with a single triangle, drawn with a variant of the built-in screen
 * shader or with a caller's material. Show, Apply and DrawVignettes put their inputs into one
 * shared property block, then Cover hands that block to the painter and draws. The block keeps its
 * values between calls, so inputs must be set before Cover runs. Binding the target is left to the
 * caller.
 */
namespace Keel.Desktop;

/// <summary>Draws what covers the whole of the bound target.</summary>
internal sealed class ScreenPass
{
    private static readonly ShaderProperty s_image = ShaderProperty.Named("_Image");
    private static readonly ShaderProperty s_texelSize = ShaderProperty.Named("_TexelSize");
    private static readonly ShaderProperty s_pass = ShaderProperty.Named("_Pass");
    private static readonly ShaderProperty s_color = ShaderProperty.Named("_Color");
    private static readonly ShaderProperty s_intensity = ShaderProperty.Named("_Intensity");

    private readonly Painter _painter;
    private readonly GpuGeometry _cover;
    private readonly GpuProgram _copy;
    private readonly GpuProgram _smooth;
    private readonly GpuProgram _vignette;
    private readonly PropertyBlock _values = new();
    private bool _rehearsesVignette;

    public ScreenPass(Painter painter)
    {
        _painter = painter;
        var shader = Painter.BuiltInShader("screen");
        // All three come from one source and differ only in the define placed before it.
        _copy = new GpuProgram(painter.Gl, shader);
        _smooth = new GpuProgram(painter.Gl, shader, "#define SMOOTH_EDGES");
        _vignette = new GpuProgram(painter.Gl, shader, "#define VIGNETTE");

        _cover = GpuGeometry.Cover(painter.Gl);
    }

    /// <summary>Stretches a picture over the target, through the edge filter if asked to.</summary>
    public void Show(Texture picture, bool smoothEdges)
    {
        SetSource(picture);
        Cover(smoothEdges ? _smooth : _copy, blended: false);
    }

    /// <inheritdoc cref="Gpu.Blit"/>
    public void Apply(Material material, Texture source, int pass)
    {
        // The source and pass go in the shared block, which Cover passes ahead of the material's
        // own properties.
        SetSource(source);
        _values.Set(s_pass, pass);
        Cover(_painter.Assets.Of(material.Shader), blended: false, material.Properties);
    }

    /// <summary>Has a vignette of the template drawn once, unseen, so that its shader is finished before the first hit.</summary>
    public void Rehearse(Template template) =>
        _rehearsesVignette |= template.Root.GetAllInChildren<Vignette>(includeInactive: true).Count > 0;

    public void DrawVignettes()
    {
        // Zero intensity still goes through a real draw call, which the loop below would skip.
        // Clearing the flag afterwards keeps it to one draw.
        if (_rehearsesVignette)
            DrawVignette(default, 0);
        _rehearsesVignette = false;

        for (var i = 0; i < Vignette.Running.Count; i++)
        {
            if (Vignette.Running[i] is { Intensity: > 0 } vignette)
                DrawVignette(vignette.Color, vignette.Intensity);
        }
    }

    private void DrawVignette(Color color, float intensity)
    {
        _values.Set(s_color, color);
        _values.Set(s_intensity, intensity);
        Cover(_vignette, blended: true);
    }

    private void SetSource(Texture source)
    {
        _values.Set(s_image, source);
        // The size of one texel in uv units: a 256 by 128 source gives (0.00390625, 0.0078125).
        _values.Set(s_texelSize, new Vector4(Vector2.One / source.Size, 0, 0));
    }

    private void Cover(GpuProgram program, bool blended, PropertyBlock? material = null)
    {
        // When the painter refuses the program, nothing is drawn or counted.
        if (!_painter.Use(program, _values, material))
            return;

        _painter.SetFlatState(blended);
        _cover.Draw(0, 3);
        _painter.Count(3);
    }
}
