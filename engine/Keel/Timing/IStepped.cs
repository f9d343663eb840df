namespace Keel;

/// <summary>Something that a <see cref="StepList"/> moves on once per frame.</summary>
internal interface IStepped
{
    /// <summary>The list's own note, so that nothing is entered twice.</summary>
    bool IsListed { get; set; }

    /// <summary>Takes this frame's seconds of game and of real time. False takes it off the list.</summary>
    bool Step(float gameTime, float realTime);
}
