/*
 * Bakes sound recipes and judges the samples by pitch, peak, length and repeatability. Fixture
 * puts the recipe under test at it.wav, beside a hiss to extend and a band for scores to play;
 * Bake returns its samples and AssertMistake checks its one error. Score wraps a section plan in a
 * complete recipe, and Pitch measures which note sounds at a given moment.
 */
using Keel.Audio;

namespace Baker.Tests.Sounds;

public sealed class SoundImporterTests
{
    private const string Hiss = "layers: { hiss: { wave: pink, decay: 0.1, count: 2, scatter: 0.1 } }";

    private const string Band = """
        pipe:
          lowest: A3
          layers: { tone: { wave: sine, sustain: 1, release: 0.01 } }
        """;

    /// <summary>
    /// Without notes the pitch is in hertz; with notes it multiplies them, so A3 at 220 Hz with
    /// pitch 2 gives 440.
    /// </summary>
    [Theory]
    [InlineData("wave: sine, pitch: 220", 220)]
    [InlineData("wave: saw, notes: E5", 659.26)]
    [InlineData("wave: square, notes: A3, pitch: 2", 440)]
    [InlineData("wave: pluck, notes: A5", 880)]
    [InlineData("wave: bell, notes: Bb3", 233.08)]
    public void A_layer_is_in_tune(string layer, double hertz)
    {
        var sound = Bake($"layers: {{ only: {{ {layer}, decay: 1 }} }}");

        Assert.Equal(hertz, Pitch(sound, 0.1f, hertz), hertz * 0.003);
    }

    /// <summary>
    /// The peak of a sine lies about 3 dB above its mean level, so a level of -23 peaks near -20. A
    /// level of 0 would need a peak of +3, so it is held near -1 instead.
    /// </summary>
    [Theory]
    [InlineData(-23, -20.3, -19.5)]
    [InlineData(0, -1.05, -0.95)]
    public void A_sound_gets_its_level_unless_that_would_clip(int level, double lowestPeak, double highestPeak)
    {
        var sound = Bake($"{{ level: {level}, layers: {{ tone: {{ wave: sine, pitch: 400, hold: 0.5 }} }} }}");

        Assert.InRange(Decibels.FromGain(sound.Values.ToArray().Max() / 32768f), lowestPeak, highestPeak);
    }

    [Fact]
    public void A_recipe_gives_the_same_samples_until_its_seed_changes()
    {
        var first = Bake(Hiss).Values.ToArray();

        // Each Bake call uses a fresh content folder, so equal samples cannot come from an earlier
        // bake.
        Assert.Equal(first, Bake("extends: hiss.wav").Values.ToArray());
        Assert.NotEqual(first, Bake("{ extends: hiss.wav, seed: 2 }").Values.ToArray());
    }

    [Fact]
    public void A_tail_wraps_round_a_loop_without_a_seam()
    {
        // The tone starts at 0.8 s and holds past the 1 s loop, so its end has to sound at the
        // beginning. At 203.3 Hz no whole number of cycles fits the loop, which would expose a bad
        // join.
        var sound = Bake(
            """
            loop: 1
            reverb: [1.5, 0.5]
            layers: { late: { wave: sine, pitch: 203.3, at: 0.8, attack: 0.05, hold: 0.4 } }
            """
        );
        float[] left = [.. Enumerable.Range(0, sound.Frames).Select(frame => sound[frame].X)];

        Assert.Equal(1, sound.Seconds);
        // The first 1000 frames come long before the tone's own start, so a strong signal there
        // can only be the wrapped tail.
        Assert.InRange(left[..1000].Max(), left.Max() / 3, 1);
        // Playing the loop twice adds one new step, from the last sample to the first, which must
        // not exceed the largest step within the loop.
        Assert.Equal(Speaker.LargestStep(left), Speaker.LargestStep([.. left, .. left]));
    }

    [Fact]
    public void A_score_plays_notes_degrees_and_phrases_on_time()
    {
        // The phrase splits its bar into four, so A4 holds for 0.75 s before C5. Degrees count
        // from the chord's root at or above the band's lowest A3: the 3 over F4 is A4, the 5 over
        // G4 is D5. In the last bar +12 lifts the phrase an octave to 880 Hz.
        var sound = Bake(
            Score(
                "form: [a, b], sections: { a: { chords: Dm | F G, pipe: '$up | 3 5' }, b: { chords: C, pipe: +12 $up } }"
            )
        );

        // A bar is a second long.
        (float At, double Hertz)[] notes =
        [
            (0.1f, 440),
            (0.5f, 440),
            (0.8f, 523.25),
            (1.1f, 440),
            (1.6f, 587.33),
            (2.1f, 880),
        ];
        Assert.Equal(3, sound.Seconds);
        Assert.All(notes, note => Assert.Equal(note.Hertz, Pitch(sound, note.At, note.Hertz), note.Hertz * 0.003));
    }

    [Theory]
    [InlineData("layers: { a: { wave: sine, pitch: [200, 0] } }", "a number above 0")]
    [InlineData("layers: { a: { wave: saw, vowel: ax } }", "'ax' is not made of the vowels")]
    [InlineData("layers: { a: { wave: sine, notes: H4 } }", "'H4' is not a note")]
    [InlineData("layers: { a: { sound: it.wav } }", "does not lead back")]
    [InlineData("extends: gone.wav", "the address of a recipe")]
    [InlineData("{ extends: hiss.wav, echo: [0.1, 1] }", "must keep less than 1")]
    [InlineData("level: -20", "needs layers or a score")]
    public void A_wrong_recipe_is_reported(string recipe, string message) => AssertMistake(recipe, message);

    /// <summary>
    /// A part shorter than its section must fit into it a whole number of times, and 2 bars do not
    /// go into 3. The phrase $down fails because Score defines only up.
    /// </summary>
    [Theory]
    [InlineData("chords: D | D | D, pipe: 1 | 5", "2 bars do not go into the section's 3")]
    [InlineData("chords: Dmaj", "'Dmaj' is not a chord")]
    [InlineData("chords: D, pip: c", "the band has no 'pip'")]
    [InlineData("chords: D, pipe: $down", "there is no phrase $down")]
    public void A_wrong_score_is_reported(string section, string message) =>
        AssertMistake(Score($"form: [a], sections: {{ a: {{ {section} }} }}"), message);

    [Fact]
    public void A_recording_passes_through_and_a_broken_one_is_reported()
    {
        var content = new ContentFixture();
        var recorded = new SoundSamples([1, -2, 3], channels: 1, rate: 22050);
        content.Write("gull.wav", WavFile.Write(recorded));
        using var stage = new ContentStage(content);

        // Comparing whole .wav files covers the rate and channel count as well as the samples.
        Assert.Equal(WavFile.Write(recorded), WavFile.Write(stage.Load<SoundClip>("gull.wav").Samples));

        content.Write("gull.wav", "squawk");
        Assert.Contains("not a .wav file", Assert.Single(content.Bake().Mistakes).Message);
    }

    /// <summary>
    /// At tempo 120 a beat lasts half a second, so the two beats make a bar of one second.
    /// </summary>
    private static string Score(string rest) =>
        $"{{ loop: true, score: {{ band: _band, tempo: 120, beats: 2, phrases: {{ up: A4 - - C5 }}, {rest} }} }}";

    private static ContentFixture Fixture(string recipe) =>
        new(("it.wav.yaml", recipe), ("hiss.wav.yaml", Hiss), ("_band.yaml", Band));

    private static SoundSamples Bake(string recipe)
    {
        using var stage = new ContentStage(Fixture(recipe));
        return stage.Load<SoundClip>("it.wav").Samples;
    }

    private static void AssertMistake(string recipe, string message)
    {
        using var content = Fixture(recipe);
        Assert.Contains(message, Assert.Single(content.Bake().Mistakes).Message);
    }

    // The strongest frequency within half an octave of the one expected, over 0.15 s.
    private static double Pitch(SoundSamples sound, float seconds, double near)
    {
        var frames = Enumerable.Range((int)(seconds * sound.Rate), sound.Rate * 15 / 100).ToArray();
        // Tries 301 frequencies spaced 1/300 octave apart, about 0.23 %. The callers' tolerance of
        // 0.3 % therefore admits the expected step and its direct neighbours.
        return Enumerable.Range(-150, 301).Select(step => near * Math.Pow(2, step / 300.0)).MaxBy(Strength);

        // Correlates the left channel with a rotating phasor. The sum grows when the sound holds
        // that frequency and largely cancels out when it does not.
        double Strength(double hertz) =>
            frames
                .Aggregate(
                    Complex.Zero,
                    (sum, i) => sum + Complex.FromPolarCoordinates(sound[i].X, Math.Tau * hertz * i / sound.Rate)
                )
                .Magnitude;
    }
}
