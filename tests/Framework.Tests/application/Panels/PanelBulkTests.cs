/*
 * Tests the panel stack as a whole: bulk closing, queries by type, clearing, waiting for closes
 * and showing panels by type name. Each test builds its own PanelStage, shows panels from the
 * bottom up, and awaits the manager's tasks through the stage. Outcomes are read from the stack's
 * text, the recorded events and the order of closing.
 */
using TarnRuntime.Application.Manager.Panel;

namespace Framework.Tests.Panels;

public sealed class PanelBulkTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the test rows name a close by its key and look the
    /// delegate up here.
    /// </summary>
    private static readonly Dictionary<string, Func<BasePanelManager, Task>> s_closes = new()
    {
        ["all"] = panels => panels.CloseAllPanels(),
        ["lowest B"] = panels => panels.ClosePanelType<B>(),
        ["above C"] = panels => panels.CloseAllPanelAbovePanelType<C>(),
        ["until C"] = panels => panels.CloseAllPanelUntilPanelType(typeof(C)),
        ["below C"] = panels => panels.CloseAllPanelBelowPanelType<C>(),
        ["below absent"] = panels => panels.CloseAllPanelBelowPanelType<Missing>(),
        ["B but the top"] = panels => panels.CloseAllPanelTypeExceptTop<B>(),
        ["A but the top"] = panels => panels.CloseAllPanelTypeExceptTop<A>(),
    };

    /// <summary>
    /// Digits are positions in the stack A, B, C, Slow, B, counted from 0 at the bottom. "Until"
    /// closes C as well and "above" spares it, and a type that is absent makes "below" close
    /// everything. "A but the top" closes the only A, because what is spared is the top of the
    /// stack and not the topmost A.
    /// </summary>
    [Theory]
    [InlineData("all", "43210")]
    [InlineData("lowest B", "1")]
    [InlineData("above C", "43")]
    [InlineData("until C", "432")]
    [InlineData("below C", "210")]
    [InlineData("below absent", "43210")]
    [InlineData("B but the top", "1")]
    [InlineData("A but the top", "0")]
    public void A_bulk_close_takes_its_panels_one_at_a_time(string close, string order)
    {
        using var stage = new PanelStage();
        List<BasePanel> stack =
        [
            stage.Show<A>(),
            stage.Show<B>(),
            stage.Show<C>(),
            stage.Show<Slow>(),
            stage.Show<B>(),
        ];
        var closed = "";
        stage.Panels.EvtOnClosing += (_, panel) => closed += stack.IndexOf(panel);

        stage.Await(s_closes[close](stage.Panels));

        Assert.Equal(order, closed);
        Assert.False(stage.Panels.IsLocked);
    }

    [Fact]
    public void Queries_go_by_the_exact_type()
    {
        using var stage = new PanelStage();
        var lowest = stage.Show<C>();
        stage.Show<C>();

        Assert.False(stage.Panels.HasPanelType<A>());
        Assert.Equal((2, lowest), (stage.Panels.GetPanelCountInStack<C>(), stage.Panels.GetPanelInStack<C>()));
        // The short name does not match; the query wants the full name with its namespace.
        Assert.False(stage.Panels.IsCurrentPanelOfTypeName(nameof(C)));
        Assert.True(stage.Panels.IsCurrentPanelOfTypeName(typeof(C).FullName!));
    }

    [Fact]
    public void Trying_to_clear_skips_exits_and_stops_silently_at_a_refusal()
    {
        using var stage = new PanelStage();
        var bottom = stage.Show<A>();
        var stubborn = stage.Show<B>();
        var top = stage.Show<Slow>();
        stubborn.Refuses = true;

        // Slow closes, B refuses, and the work ends there, so A below is never asked.
        Assert.False(stage.Panels.TryClear());
        stage.Step();
        Assert.Equal(("A B", false), (stage.Stack, top.IsAlive()));
        Assert.Equal(["closing:Slow"], stage.Events);
        Assert.EndsWith("B refuse to close", Assert.Single(stage.Log).Text);

        stubborn.Refuses = false;
        // B leaves the ordinary way and the events are emptied, so that the second clearing is
        // judged on A alone.
        stubborn.Close();
        stage.Events.Clear();
        Assert.True(stage.Panels.TryClear());
        Assert.Equal(["closing:A", "closed", "show:", "again:"], stage.Events);
        Assert.True(bottom.Closing);
    }

    [Fact]
    public void Waiting_for_closes_outlasts_the_lock_that_holds_one_back()
    {
        using var stage = new PanelStage();
        var lower = stage.Show<A>();
        stage.Panels.ShowAsync<Slow>().Forget();
        // Slow is still being shown and holds the lock, so this close cannot finish yet. The wait
        // must last until the lock is released and A is gone.
        lower.Close();

        stage.Await(stage.Panels.WaitForPanelsClosingAsync());

        Assert.Equal(("Slow", false), (stage.Stack, lower.IsAlive()));
    }

    [Fact]
    public void A_panel_can_be_shown_by_the_name_of_its_type()
    {
        using var stage = new PanelStage();
        var assembly = typeof(A).Assembly.GetName().Name!;

        var panel = stage.Await(stage.Panels.ShowPanelGenericAsync(typeof(A).FullName!, ["ahoy"], assembly));

        Assert.Contains("ahoy", Assert.IsType<A>(panel).Hooks);
        Assert.IsType<B>(stage.Await(stage.Panels.ShowForTutorialAsync(typeof(B).FullName!, [], assembly)));
        // An unknown name raises TypeLoadException instead of returning null.
        Assert.Throws<TypeLoadException>(() => stage.Await(stage.Panels.ShowForTutorialAsync("Nobody", [], assembly)));
    }
}
