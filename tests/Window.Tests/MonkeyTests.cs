using Keel.Desktop;
using Pilot.Breaking;
using Pilot.Hosting;
using Pilot.Playing;

namespace Window.Tests;

public sealed class MonkeyTests
{
    /// <summary>As the other seeds, with every frame drawn, so that resizes and taps meet the real window.</summary>
    [Fact]
    public void The_game_outlives_a_monkey_in_the_window()
    {
        VirtualDisplay.SkipIfAbsent();
        var window = new DesktopOptions
        {
            Title = "Monkey",
            Size = new(640, 360),
            VerticalSync = false,
            Sound = false,
        };

        var ordeal = Ordeal.Run(new RigOptions { Seed = 71, Window = window }, frames: 1500);

        Assert.Empty(ordeal.Faults);
        Assert.Contains(Sight.Fight, ordeal.Seen);
    }
}
