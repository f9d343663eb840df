using Keel.Ui;

namespace Game.Tests.Screens;

/// <summary>What the player sees of an interface.</summary>
internal static class Sight
{
    /// <summary>The windows that the game is laid out for.</summary>
    public static TheoryData<int, int> Windows => [(1280, 720), (1920, 1080), (1024, 768), (2560, 1080)];

    public static bool IsShown(this Component thing) => thing.IsAlive() && thing.SceneObject.ActiveInHierarchy;

    public static void AssertAt(Vector2 pixel, Component thing) => Near.Equal(pixel, UiStage.CenterOf(thing), 2);

    /// <summary>In units from the middle of the canvas.</summary>
    public static (Vector2 Min, Vector2 Max) CornersOn(this UiRect rect, UiRect canvas)
    {
        var low = -rect.Pivot * rect.Size;
        return (OnCanvas(low), OnCanvas(low + rect.Size));

        Vector2 OnCanvas(Vector2 local) => canvas.PointToLocal(rect.PointToWorld(new Vector3(local, 0))).XY();
    }
}
