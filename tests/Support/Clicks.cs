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
}
