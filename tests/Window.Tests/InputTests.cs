/*
 * Sends real clicks to the window with xdotool and checks that a button counts each one, even when
 * no frame runs between press and release.
 */
using System.Diagnostics;
using Keel.Ui;

namespace Window.Tests;

public sealed class InputTests
{
    [Fact]
    public void A_click_that_is_over_in_an_instant_presses_the_button_under_it_every_time()
    {
        using var stage = new WindowStage();
        var image = WindowStage.AddGraphic(new UiImage(), WindowStage.AddCanvas(), 40);
        // The 640 by 360 window counts its pixels from the top left, so this is 320 + 200 and 180
        // - 100, the 520 80 below.
        image.Transform.LocalPosition = new Vector3(200, 100, 0);
        var clicks = 0;
        image.SceneObject.Add<UiButton>().Clicked.Add(() => clicks++);
        stage.Host.Step(0);

        for (var sent = 1; sent <= 12; sent++)
        {
            // No frame runs meanwhile, so the press and the release arrive together.
            using var click = Process.Start("xdotool", "search --name Fixture mousemove --window %1 520 80 click 1");
            click.WaitForExit();
            stage.StepUntil(() => clicks >= sent);
            Assert.Equal(sent, clicks);
        }
    }
}
