namespace Baker.Sounds;

/// <summary>Reads a recipe with all that it extends and includes.</summary>
public sealed class RecipeReader(ImportJob job)
{
    private readonly Stack<string> _open = [];

    public SoundRecipe Read(string path)
    {
        _open.Push(path);
        var map = job.ReadYaml(path);
        var basis = map["extends"] is { } extended ? Follow(extended) : new SoundRecipe();
        var score = map["score"] is { } written ? ScoreReader.Read(written.AsMap(), job) : basis.Score;
        // Spreading the layers runs the includes now, while this path is still on the stack;
        // deferred past the pop, a circle would go unseen.
        var recipe = new SoundRecipe
        {
            Layers = [.. basis.Layers, .. map.Map("layers").Entries.SelectMany(entry => Layers(entry.Value.AsMap()))],
            Score = score,
            Level = map.Float("level", basis.Level),
            Loop = map["loop"] switch
            {
                null => basis.Loop,
                var loop when score is not null => loop.AsBool() ? score.Seconds : 0,
                var loop => loop.AsPositive(),
            },
            Transpose = map.Float("transpose", basis.Transpose),
            Seed = map.Int("seed", basis.Seed),
            Echo = map.Vector2("echo", basis.Echo),
            Reverb = map.Vector2("reverb", basis.Reverb),
        };
        if (recipe.Echo.Y > 0 && recipe.Echo is not { X: > 0, Y: < 1 })
            map.Require("echo").Error("an echo needs a delay above 0 and must keep less than 1 of itself");
        if (recipe.Reverb is { X: <= 0, Y: > 0 })
            map.Require("reverb").Error("a room must ring for more than 0 seconds");
        _open.Pop();
        return recipe;
    }

    private IEnumerable<SoundLayer> Layers(YamlMap map)
    {
        if (map["sound"] is not { } included)
            return [LayerReader.Read(map)];

        var (at, gain) = (map.Seconds("at", 0), map.Float("gain", 0));
        // Only an include's layers are used, not its level or score. Offsets add up through
        // nesting: 0.5 s within 1 s starts at 1.5 s.
        return Follow(included).Layers.Select(layer => layer with { At = layer.At + at, Gain = layer.Gain + gain });
    }

    private SoundRecipe Follow(YamlNode address)
    {
        var path = $"{address.AsText()}.yaml";
        if (_open.Contains(path))
            return address.Expected("a recipe that does not lead back to this one", new SoundRecipe());
        return job.Exists(path) ? Read(path) : address.Expected("the address of a recipe", new SoundRecipe());
    }
}
