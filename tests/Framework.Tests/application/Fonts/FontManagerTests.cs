/*
 * Checks that the fallback font list follows the set a manager wants, by changing that set through
 * a small subclass and reading the global list and the store's reference counts after each update.
 */
using Keel.Ui;
using TarnRuntime.Application.Manager.Font;

namespace Framework.Tests.Fonts;

public sealed class FontManagerTests
{
    [Fact]
    public void The_fallbacks_follow_the_wanted_set_and_what_leaves_it_is_released()
    {
        using var stage = new ContentStage(
            ("a.font.yaml", "face: Inter-SemiBold.ttf"),
            ("b.font.yaml", "face: Inter-SemiBold.ttf")
        );
        var manager = new Manager();

        Update("b.font");
        // b.font was loaded first yet now comes second, so the list takes the wanted set's order
        // and not that of loading.
        Assert.Equal(["b.font", "a.font"], Update("a.font", "b.font").Select(font => font.Address));
        Assert.Throws<ArgumentException>(() => stage.Await(manager.LoadFontAssetAsync("b.font")));
        // The refused second load must not add a reference, or dropping b.font below would leave
        // it held.
        Assert.Equal(1, stage.Assets.ReferencesTo("b.font"));

        Assert.Equal("a.font", Assert.Single(Update("a.font")).Address);
        Assert.Equal((1, 0), (stage.Assets.ReferencesTo("a.font"), stage.Assets.ReferencesTo("b.font")));

        List<Font> Update(params string[] wanted)
        {
            manager.Wanted = [.. wanted];
            stage.Await(manager.UpdateFallbackFontsAsync());
            return Font.Fallbacks;
        }
    }

    private sealed class Manager : BaseFontManager
    {
        public HashSet<string> Wanted { get; set; } = [];

        protected override ISet<string> GetFallbackFontAssetAddresses() => Wanted;
    }
}
