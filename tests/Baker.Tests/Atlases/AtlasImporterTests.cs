/*
 * Runs the sprite, texture and font importers on small sources and checks the assets or the
 * mistakes that come out. Import writes the files to a temporary folder, runs the job and leaves
 * its outcome in _result and _diagnostics. Load then reads an asset back from _result, so a test
 * has to call Import first.
 */
using System.Text.Json;
using Baker.Atlases;
using Keel.Rendering;
using Keel.Ui;

namespace Baker.Tests.Atlases;

public sealed class AtlasImporterTests
{
    private static readonly Color s_red = new(1, 0, 0);
    private static readonly Color s_blue = new(0, 0, 1);

    /// <summary>
    /// xUnit makes a new instance for each test case, so neither field carries anything over to the
    /// next.
    /// </summary>
    private readonly Diagnostics _diagnostics = new();
    private ImportResult _result = new();

    [Fact]
    public void A_sprite_is_upright_with_its_borders_and_shared_paints_and_nothing_bleeds_into_it()
    {
        Import(
            new SpriteImporter(),
            ("_defs.svg", Svg("""<style>:root { --danger: #f00; }</style>""")),
            ("ui/_defs.svg", Svg("""<defs><rect id="top" width="20" height="5" fill="var(--danger)"/></defs>""")),
            (
                "ui/flag.svg",
                Svg(
                    """<rect width="20" height="10" fill="#00f"/><use href="#top"/>""",
                    """data-slice="1 2 3 4" data-density="2" """
                )
            ),
            ("ui/grass.svg", Svg("""<rect width="20" height="10" fill="#0f0"/>"""))
        );

        var flag = Load<Sprite>("ui/flag");
        // The two sprites must share a texture, or the green grass could not bleed into the flag
        // at all.
        Assert.Same(Find("ui/flag").Dependencies[0], Find("ui/grass").Dependencies[0]);
        // The slices 1 2 3 4 come out doubled by the density and in reverse order, as 8 6 4 2,
        // while the size stays 20 by 10.
        Assert.Equal((new Vector2(20, 10), new Vector4(8, 6, 4, 2)), (flag.Size, flag.Border));
        // Both points lie just outside the flag's region, where its own edge colours must
        // continue. Red was drawn at the top and is expected at the maximum, which also shows that
        // the sprite is upright.
        var (min, max) = (flag.Region.Min - new Vector2(3), flag.Region.Max + new Vector2(2));
        Assert.Equal(s_blue, flag.Texture.ColorAt((int)min.X, (int)min.Y));
        Assert.Equal(s_red, flag.Texture.ColorAt((int)max.X, (int)max.Y));
    }

    [Theory]
    [InlineData("\n<g>", "", "a.svg(2): error: bad SVG")]
    [InlineData(
        "<g id='rivet'/>\n<use href='#rivt'/>",
        "",
        "a.svg(2): error: nothing has the id 'rivt'; did you mean 'rivet'?"
    )]
    [InlineData("<rect fill='url(#gold)'/>", "", "a.svg(1): error: nothing has the id 'gold'")]
    [InlineData("", "data-slice='6'", "a.svg(1): error: data-slice: the borders overlap")]
    [InlineData("", "data-slice='1 2 3'", "a.svg(1): error: data-slice: expected 1, 2 or 4")]
    public void A_mistake_in_a_drawing_is_reported_at_its_line(string body, string settings, string mistake)
    {
        Import(new SpriteImporter(), ("a.svg", Svg(body, settings)));

        Assert.StartsWith(mistake, Assert.Single(_diagnostics.Mistakes).ToString());
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("data-wrap='repeat'", true)]
    public void A_texture_stands_alone_and_repeats_when_asked(string settings, bool repeats)
    {
        Import(
            new TextureImporter(),
            ("sea.texture.svg", Svg("""<rect width="20" height="10" fill="#00f"/>""", settings))
        );

        var sea = Load<Texture>("sea.texture");
        Assert.Equal((new Vector2(20, 10), repeats, s_blue), (sea.Size, sea.Repeats, sea.ColorAt(0, 0)));
    }

    [Fact]
    public void A_font_has_kerning_and_a_field_that_falls_away_from_the_outline()
    {
        Import(new FontImporter(), ("a.font.yaml", "{ face: Inter-Bold.ttf, characters: 'AVL ' }"));

        var font = Load<Font>("a.font");
        // Negative kerning draws the A and the V together.
        Assert.InRange(font.Kerning[('A', 'V')], -0.2f, -0.03f);
        Assert.Equal(default, font.Glyphs[' '].Box);

        // The foot of an L stands on the baseline, and there is nothing above it.
        var letter = font.Glyphs['L'];
        // Turns a point in the letter's own units into a fraction of its box, then into a place in
        // the atlas. The x of 0.4 is meant to cross the foot of the L and miss its stem.
        float FieldAt(float y) =>
            font
                .Atlas.Sample(
                    letter.Uv.Min + (new Vector2(0.4f, y) - letter.Box.Min) / letter.Box.Size * letter.Uv.Size
                )
                .R;
        Assert.Equal(0.5f, FieldAt(0), 0.01f);
        // The field is 0.5 on the outline and loses 0.5 over one spread, so half a spread below
        // the baseline leaves 0.25.
        Assert.Equal(0.25f, FieldAt(-font.Spread / 2), 0.01f);
        Assert.True(FieldAt(0.06f) > 0.6f && FieldAt(0.65f) < 0.3f);
    }

    private static string Svg(string body, string settings = "") =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 10" {settings}>{body}</svg>""";

    private void Import(Importer importer, params (string Path, string Text)[] files)
    {
        using var folder = new TempFolder();
        foreach (var (path, text) in files)
        {
            var file = new FileInfo(Path.Combine(folder.Path, path));
            file.Directory!.Create();
            File.WriteAllText(file.FullName, text);
        }
        // The _defs.svg files are written to the folder but not listed as sources, so the importer
        // has to find them by itself.
        var sources = files.Select(file => file.Path).Where(path => !path.EndsWith("_defs.svg"));
        _result = ImportJob.Run(importer, new ContentFolder(folder.Path), [.. sources], _diagnostics);
    }

    private ImportedAsset Find(string address) => _result.Assets.Single(asset => asset.Address == address);

    /// <summary>
    /// Reads the asset's dependencies as textures through this same method, so loading a sprite
    /// loads its atlas first. An asset without a file is read from empty bytes and its details
    /// alone.
    /// </summary>
    private T Load<T>(string address)
        where T : IBakedAsset<T>
    {
        // A mistake in the import fails the test here, with its message, and not later as a
        // missing asset.
        Assert.Empty(_diagnostics.Mistakes);
        var asset = Find(address);
        var bytes = asset.File is null ? [] : _result.Files[asset.File];
        return T.Read(
            new AssetSource(
                address,
                bytes,
                [.. asset.Dependencies.Select(Load<Texture>)],
                JsonSerializer.SerializeToElement(asset.Details)
            )
        );
    }
}
