using Keel.Input;
using Keel.Ui;

namespace Keel.Testing;

/// <summary>A stage with an overlay canvas of 1280 by 720 whose units are pixels, and a mouse to work it with.</summary>
public sealed class UiStage : Stage
{
    public UiStage() => Canvas = AddCanvas();

    public UiCanvas Canvas { get; }

    public static UiCanvas AddCanvas(Transform? parent = null)
    {
        var holder = UiRect.Create("Canvas", parent).SceneObject;
        holder.Add<UiRaycaster>();
        return holder.Add<UiCanvas>();
    }

    /// <summary>Puts a component on a new rectangle, which unless placed is 100 square in the middle of its parent.</summary>
    public T Put<T>(T component, Component? parent = null, UiPlacement? placement = null)
        where T : Component =>
        UiRect.Create(typeof(T).Name, (parent ?? Canvas).Transform, placement).SceneObject.Add(component);

    /// <summary>As <see cref="Put"/>, on an image that pointers hit.</summary>
    public T PutOnImage<T>(T component, Component? parent = null, UiPlacement? placement = null)
        where T : Component => Put(new UiImage(), parent, placement).SceneObject.Add(component);

    public static Vector2 CenterOf(Component target) => ((UiRect)target.Transform).ScreenCenter!.Value;

    public void Press(Component target)
    {
        InputQueue.MouseDown(CenterOf(target));
        Step();
    }
}
