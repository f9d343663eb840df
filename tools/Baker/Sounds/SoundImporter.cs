using Keel.Audio;

namespace Baker.Sounds;

/// <summary>Bakes recipes into .wav files and passes recorded ones through; either is loaded as "name.wav".</summary>
public sealed class SoundImporter : Importer
{
    public override IReadOnlyList<string> Endings => [".wav", ".wav.yaml"];

    public override void Import(ImportJob job)
    {
        if ((job.Source == job.Address ? Recorded(job) : Synthesised(job)) is { } wav)
            job.Add<SoundClip>(job.Address, job.Write(job.Address, wav));
    }

    private static byte[] Recorded(ImportJob job)
    {
        var wav = job.ReadBytes();

        // A file that the engine cannot play is to fail here, and not in the middle of a battle.
        WavFile.Read(wav);
        return wav;
    }

    private static byte[]? Synthesised(ImportJob job)
    {
        var recipe = new RecipeReader(job).Read(job.Source);
        if (recipe is { Layers.Count: 0, Score: null } && !job.HasErrors)
            job.Error("a sound needs layers or a score");
        return job.HasErrors ? null : Synthesiser.Render(recipe).ToWav();
    }
}
