using Keel.Desktop;
using Keel.Rendering;
using Pilot.Looking;

namespace Pilot.Shooting;

/// <summary>Watches the game for cues, draws the frames that they ask for and no others, and saves them.</summary>
internal sealed class Album(string folder)
{
    /// <summary>The share of the screen that a strip shows round its subject.</summary>
    private static readonly Vector2 s_crop = new(3 / 8f, 5 / 9f);

    private readonly HashSet<string> _cued = [];
    private readonly HashSet<Shot> _taken = [];
    private readonly List<Exposure> _exposures = [];
    private readonly List<Task> _writing = [];

    /// <summary>Whether there is nothing more to take for it. A series may always go on.</summary>
    public bool IsDone(Shot shot) => shot.Part is null && Has(shot);

    public bool Has(Shot shot) => _taken.Contains(shot);

    /// <summary>To be called after each frame.</summary>
    public void Watch(List<Shot> shots, DesktopHost window)
    {
        foreach (var shot in shots)
        {
            if (_cued.Contains(shot.Name) || !shot.Cue())
                continue;

            var name = shot.Part is null ? shot.Name : $"{shot.Name}-{shot.Part()}";
            if (_cued.Add(name))
                _exposures.Add(new Exposure(shot, name, Clock.RealTime + shot.Delay, CropTo(shot.Subject?.Invoke())));
        }

        Texture? screen = null;
        foreach (var exposure in _exposures.FindAll(exposure => exposure.IsDue))
        {
            exposure.Frames.Add(screen ??= window.Screenshot());
            if (exposure.Frames.Count == exposure.Shot.Frames)
                Develop(exposure);
        }
    }

    /// <summary>Gives up what the end of a run has cut short, so that a later run can take it.</summary>
    public void Rewind()
    {
        _cued.ExceptWith(_exposures.Select(exposure => exposure.Name));
        _exposures.Clear();
    }

    public void Save(string name, Texture picture) =>
        _writing.Add(Task.Run(() => File.WriteAllBytes(Path.Combine(folder, $"{name}.png"), Png.Encode(picture))));

    /// <summary>Waits until all is on the disk.</summary>
    /// <returns>The number of files.</returns>
    public int Close()
    {
        Task.WaitAll(_writing);
        return _writing.Count;
    }

    private static Rect? CropTo(Component? subject)
    {
        if (subject is null)
            return null;

        var size = Vector2.Round(Screen.Size * s_crop);
        var middle = Camera.Main!.WorldToScreen(subject.Transform.Position + Vector3.UnitY).XY();
        return new Rect(Vector2.Clamp(middle - size / 2, Vector2.Zero, Screen.Size - size), size);
    }

    private void Develop(Exposure exposure)
    {
        var (frames, crop) = (exposure.Frames, exposure.Crop);
        Save(
            exposure.Name,
            frames is [var only] ? only
                : crop is null ? ContactSheet.Join(frames.ConvertAll(ContactSheet.Halve), 3)
                : ContactSheet.Join(frames.ConvertAll(frame => ContactSheet.Crop(frame, crop.Value)), 4)
        );
        _exposures.Remove(exposure);
        _taken.Add(exposure.Shot);
    }

    /// <param name="Start">The real time of the first frame.</param>
    private sealed record Exposure(Shot Shot, string Name, float Start, Rect? Crop)
    {
        public List<Texture> Frames { get; } = [];

        public bool IsDue => Clock.RealTime >= Start + Frames.Count * Shot.Interval;
    }
}
