using Keel.Input;

namespace Keel.Testing;

/// <summary>The mouse on any stage.</summary>
public static class Clicks
{
    /// <summary>Presses and releases within one frame, and runs that frame.</summary>
    public static void Click(this Stage stage, Vector2 point)
    {
        InputQueue.MouseDown(point);
        InputQueue.MouseUp(point);
        stage.Step();
    }

    public static void Click(this Stage stage, Component target) => stage.Click(UiStage.CenterOf(target));

    /// <summary>Presses, moves evenly for so many frames, and releases in one more.</summary>
    public static void Drag(this Stage stage, Vector2 from, Vector2 by, int frames = 5)
    {
        InputQueue.MouseDown(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            InputQueue.MouseMove(from + by * frame / frames);
            stage.Step();
        }

        InputQueue.MouseUp(from + by);
        stage.Step();
    }
}
