using System.Runtime.InteropServices;
using Keel.Audio;

namespace Baker.Sounds;

/// <summary>Turns a recipe into sound. The same recipe always gives the same samples.</summary>
public static class Synthesiser
{
    /// <summary>Decibels that no clip's peak exceeds, whatever level its recipe asks for.</summary>
    public const float Ceiling = -1;

    // Decibels below full scale under which a tail is cut off.
    private const float Floor = -66;

    public static Tape Render(SoundRecipe recipe)
    {
        var tape = new Tape();
        var dice = new Dice(recipe.Seed);
        foreach (var layer in recipe.Layers)
            Lay(tape, layer, recipe.Transpose, dice);
        if (recipe.Score is { } score)
            Performance.Play(tape, score, dice);

        Room.Echo(tape, recipe.Echo.X, recipe.Echo.Y);
        Room.Reverberate(tape, recipe.Reverb.X, recipe.Reverb.Y);
        if (recipe.Loop > 0)
            tape.Wrap(Tape.FramesIn(recipe.Loop));

        // The ear judges a bang by an instant, and music or surf by a whole phrase.
        var loudness = Meter.Loudness(tape.Frames, recipe.Loop > 0 || recipe.Score is not null ? 2 : 0.2f);
        var peak = Meter.Peak(MemoryMarshal.Cast<Vector2, float>(tape.Frames));
        if (peak > 0)
            tape.Amplify(MathF.Min(Decibels.ToGain(recipe.Level) / loudness, Decibels.ToGain(Ceiling) / peak));
        if (recipe.Loop <= 0)
            tape.Trim(Decibels.ToGain(Floor));
        return tape;
    }

    private static void Lay(Tape tape, SoundLayer layer, float transpose, Dice dice)
    {
        var repeat = layer.Repeat;
        for (var i = 0; i < repeat.Notes.Count; i++)
        {
            var shift = Notes.Ratio(transpose + i * repeat.Rise + dice.Range(-repeat.Spread, repeat.Spread));
            var start = layer.At + i * repeat.Every + dice.Range(0, repeat.Scatter);
            var side = repeat.Width * dice.Range(0.3f, 1f) * (i % 2 == 0 ? -1 : 1);
            var strike = new Strike(layer, repeat.Notes[i], layer.Envelope.Attack + layer.Envelope.Hold, shift);
            tape.Add(strike.Render(dice), start, -i * repeat.Fade, layer.Pan + side);
        }
    }
}
