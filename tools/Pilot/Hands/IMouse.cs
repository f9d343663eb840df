namespace Pilot.Hands;

/// <summary>The Pilot's only way to act on the game. Points are screen pixels from the bottom left.</summary>
public interface IMouse
{
    void Down(Vector2 point);

    void Move(Vector2 point);

    void Up(Vector2 point);
}
