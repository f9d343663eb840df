namespace Baker.Sounds;

/// <summary>Plays a score onto a tape, a little unevenly, as people would.</summary>
public static class Performance
{
    // A tune has a thousand notes but only a few hundred different ones. Two takes of each hide the reuse.
    private const int Takes = 2;
    private const float LatestSeconds = 0.006f;
    private const float UnevenDecibels = 0.8f;

    public static void Play(Tape tape, Score score, Dice dice)
    {
        var recorded = new Dictionary<(Strike, int Take), float[]>();
        foreach (var (player, keys, start, length, accent) in score.Notes)
        {
            var time = (float)(start * score.SecondsPerBar) + dice.Range(0, LatestSeconds);
            var held = MathF.Round((float)length * score.SecondsPerBar, 3);
            var take = dice.Range(0, Takes);

            // A chord is as loud as one note, so a player's gain means the same whatever is played.
            float[] pitches = keys.Length == 0 ? [1] : Array.ConvertAll(keys, Notes.Hertz);
            var gain =
                player.Gain + accent + dice.Range(-UnevenDecibels, UnevenDecibels) - 10 * MathF.Log10(pitches.Length);
            foreach (var pitch in pitches)
            {
                foreach (var layer in player.Layers)
                {
                    var strike = new Strike(layer, pitch, held, Shift: 1);
                    if (!recorded.TryGetValue((strike, take), out var samples))
                        recorded[(strike, take)] = samples = strike.Render(dice);
                    tape.Add(samples, time + layer.At, gain, player.Pan + layer.Pan);
                }

                time += player.Strum;
            }
        }
    }
}
