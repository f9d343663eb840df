namespace Baker.Sounds;

/// <summary>A note or chord, timed in bars. A drum stroke has no keys. The accent is in decibels.</summary>
public readonly record struct ScoreNote(Player Player, int[] Keys, double Start, double Length, float Accent);
