/*
 * Runs the shots command: it reads the options, plays each outing that still has wanted shots in a
 * game of its own, adds sheets of the models, and reports what went wrong. One Album lives through
 * all the runs, so a shot taken in one is left out of the next. The command succeeds only if the
 * game logged no errors and no wanted shot was missed.
 */
using System.CommandLine;
using Pilot.Hands;
using Pilot.Hosting;
using Pilot.Looking;
using static Pilot.Choices;

namespace Pilot.Shooting;

/// <summary>Plays through the campaign, and saves a picture of all that a player sees on the way.</summary>
internal sealed class ShotsCommand : PilotCommand
{
    /// <summary>
    /// Both the word that --only is matched against and the start of the sheets' file names.
    /// </summary>
    private const string Models = "models";

    private readonly Argument<DirectoryInfo> _folder = new("DIR") { Description = "Where the PNG files go." };
    private readonly Option<string> _size = Make("--size", "The size of the window.", "1280x720");
    private readonly Option<int> _seed = Make("--seed", "The same seed gives the same pictures.", 1);
    private readonly Option<string[]> _only = Make<string[]>(
        "--only",
        "Only those with one of these in their name: sea kraken lesson strip models",
        []
    );

    public ShotsCommand()
        : base(
            "shots",
            "Save pictures of every screen, sea, boss and lesson as real play reaches them, and of every model."
        )
    {
        _only.AllowMultipleArgumentsPerToken = true;
        Add(_folder);
        Offer(_size, _seed, _only);
    }

    protected override bool Run(ParseResult given)
    {
        var size = SizeOf(given.GetValue(_size)!);
        var options = new RigOptions
        {
            Seed = given.GetValue(_seed),
            Window = RigOptions.Unattended with { Size = size },
        };
        var (folder, only) = (given.GetValue(_folder)!, given.GetValue(_only)!);
        folder.Create();

        var (album, outings) = (new Album(folder.FullName), ShotList.Make(size));
        List<string> faults = [];
        // An outing with nothing left to take is skipped without starting the game.
        foreach (var outing in outings)
            if (outing.Shots.Where(shot => IsWanted(shot.Name) && !album.IsDone(shot)).ToList() is [_, ..] shots)
                faults.AddRange(Go(outing, shots, album, options));
        if (IsWanted(Models))
            ShootModels(album);

        // Asks Has and not IsDone, because a series is never done; one picture of it is enough
        // here. A shot shared by outings turns up repeatedly, and Distinct below drops the
        // repeats.
        var missed = outings.SelectMany(outing => outing.Shots).Where(shot => IsWanted(shot.Name) && !album.Has(shot));
        faults.AddRange(missed.Select(shot => $"Play did not bring {shot.Name}; another --seed may."));
        foreach (var fault in faults.Distinct())
            Console.Error.WriteLine(fault);
        // Close waits for the background writes, so it must come after the last Save.
        Console.WriteLine($"{album.Close()} pictures in {folder.FullName}");
        return faults.Count == 0;

        // Matches the shot's own name, without the part that a series adds: rail-bite finds that
        // series, rail-bite-left does not.
        bool IsWanted(string name) => only is [] || only.Any(name.Contains);
    }

    /// <returns>The errors that the game logged.</returns>
    private static IReadOnlyList<string> Go(Outing outing, List<Shot> shots, Album album, RigOptions options)
    {
        using var save = SaveFolder.Before(outing.Mission, taught: outing.Skill == Skill.Idle);
        using var rig = new Rig(save, options);
        rig.Window!.Draws = false;
        rig.Stepped += () => album.Watch(shots, rig.Window);
        outing.Route(new Tour(rig, outing, () => shots.TrueForAll(album.IsDone)));
        // Frees the names of unfinished strips, which would otherwise stay cued and block a later
        // outing.
        album.Rewind();
        return rig.Errors;
    }

    private static void ShootModels(Album album)
    {
        const int Columns = 4;
        using var studio = new Studio(new Vector2(480, 400));
        var closeUp = new LookRequest { Yaws = [40], Zoom = 0.88f };
        var models = AssetStore
            .Current.Catalogue.Assets.Select(asset => asset.Key)
            .Where(key => key.EndsWith(".model"));
        // Sorting keeps the pages stable. With 12 models to a page, 30 models fill models-1 and
        // models-2 and leave 6 for models-3.
        foreach (var (index, page) in models.Order().Chunk(3 * Columns).Index())
            album.Save(
                $"{Models}-{index + 1}",
                ContactSheet.Join([.. page.SelectMany(model => studio.Shoot(model, closeUp))], Columns)
            );
    }
}
