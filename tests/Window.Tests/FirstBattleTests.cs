using Keel.Desktop;
using Pilot.Hands;
using Pilot.Hosting;
using Pilot.Playing;

namespace Window.Tests;

public sealed class FirstBattleTests
{
    [Fact]
    public void A_real_mouse_plays_from_the_title_to_the_first_missions_stars()
    {
        VirtualDisplay.SkipIfAbsent();
        using var save = new SaveFolder();
        var window = new DesktopOptions
        {
            Title = "First battle",
            Size = new(640, 360),
            VerticalSync = false,
            Sound = false,
        };
        using var rig = new Rig(save, new RigOptions { Window = window, FramesPerSecond = 15 });
        var pilot = new Autopilot(rig, Skill.Good, new XdotoolMouse(window.Title));

        // Drawing is what takes the time here, and a picture a second shows as well that all of it can be drawn.
        rig.Stepped += () => rig.Window!.Draws = Clock.Frame % 15 == 0;
        var battle = pilot.PlayMission(1);
        pilot.PlayUntil(Sight.Trials);

        // The lesson ends only after a click on a creature and a drag across the deck.
        Assert.True(battle.Won);
        Assert.Equal([1], Progress.Now().Tutorials);
        Assert.Empty(rig.Errors);
    }
}
