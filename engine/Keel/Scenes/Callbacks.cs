namespace Keel;

/// <summary>The callbacks of a component, each named like its method without the "On".</summary>
[Flags]
internal enum Callbacks
{
    None = 0,
    Wake = 1 << 0,
    Enabled = 1 << 1,
    Start = 1 << 2,
    PhysicsStep = 1 << 3,
    Frame = 1 << 4,
    LateFrame = 1 << 5,
    TriggerContact = 1 << 6,
    Disabled = 1 << 7,
    Destroyed = 1 << 8,
    Quit = 1 << 9,
    Discarded = 1 << 10,
    Scheduled = Start | PhysicsStep | Frame | LateFrame,
}
