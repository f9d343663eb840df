/*
 * Checks that the fitter takes the shorter side of the 1280 by 720 parent to fit and the longer to
 * cover.
 */
using Keel.Ui;

namespace Keel.Tests.Ui;

public sealed class AspectFitterTests
{
    [Theory]
    [InlineData(false, 720)]
    [InlineData(true, 1280)]
    public void A_square_fits_inside_a_wide_parent_or_covers_it(bool covers, float side)
    {
        using var stage = new UiStage();

        Assert.Equal(new Vector2(side), stage.Put(new UiAspectFitter { Aspect = 1, Covers = covers }).UiRect.Size);
    }
}
