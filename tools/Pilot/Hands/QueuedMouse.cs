using Keel.Input;

namespace Pilot.Hands;

/// <summary>Puts its events where the window puts those of a real mouse.</summary>
public sealed class QueuedMouse : IMouse
{
    public void Down(Vector2 point) => InputQueue.MouseDown(point);

    public void Move(Vector2 point) => InputQueue.MouseMove(point);

    public void Up(Vector2 point) => InputQueue.MouseUp(point);
}
