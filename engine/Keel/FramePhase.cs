namespace Keel;

/// <summary>The points of a frame at which engine services run, in the order in which they come.</summary>
public enum FramePhase
{
    /// <summary>Queued device events become this frame's touches and keys.</summary>
    Events,

    /// <summary>The interface reacts to the touches.</summary>
    Pointers,

    /// <summary>Once per physics step, after the scripts have moved things.</summary>
    Contacts,

    /// <summary>After <c>OnStart</c> and before the waits that are due: finished loads are handed over.</summary>
    Loads,

    /// <summary>After <c>OnFrame</c>.</summary>
    Routines,
    Tweens,
    Animators,
    Particles,

    /// <summary>After <c>OnLateFrame</c>.</summary>
    Cameras,
    Layout,
    Sound,
    Drawing,
}
