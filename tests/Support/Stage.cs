namespace Keel.Testing;

/// <summary>
/// A fresh headless engine on a manual clock, with a data folder of its own. An error that the test has not taken
/// with <see cref="TakeErrors"/> fails it when the stage is disposed.
/// </summary>
public class Stage : IDisposable
{
    private readonly List<ConsoleLine> _log = [];
    private readonly TempFolder? _ownFolder;
    private int _errorsTaken;

    /// <param name="contentFolder">Baked content, if the test loads any.</param>
    /// <param name="dataFolder">Outlives the stage, so that a second one can start from what the first saved.</param>
    public Stage(string? contentFolder = null, string? dataFolder = null, int seed = 1)
    {
        dataFolder ??= (_ownFolder = new TempFolder()).Path;
        Engine = new Engine(
            new()
            {
                DataFolder = dataFolder,
                ContentFolder = contentFolder,
                Seed = seed,
            }
        );
        ConsoleLog.Written += line =>
        {
            lock (_log)
                _log.Add(line);
        };
    }

    public Engine Engine { get; }

    /// <summary>Seconds per frame.</summary>
    public float FrameTime { get; set; } = 1 / 60f;

    public IReadOnlyList<ConsoleLine> Log
    {
        get
        {
            lock (_log)
                return [.. _log];
        }
    }

    /// <summary>Puts a component on a new object that is named after it.</summary>
    public T Add<T>(Transform? parent = null)
        where T : Component => SceneObject.Create<Transform>(typeof(T).Name, parent).Add<T>();

    /// <inheritdoc cref="Add{T}(Transform?)"/>
    public T Add<T>(T component, Transform? parent = null)
        where T : Component => SceneObject.Create<Transform>(typeof(T).Name, parent).Add(component);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Engine.RunFrame(FrameTime);
    }

    /// <summary>Runs the frames that fill that much real time.</summary>
    public void Run(float seconds) => Step(Maths.RoundToInt(seconds / FrameTime));

    /// <summary>Runs frames until the condition holds, and fails if it still does not after that much real time.</summary>
    public void RunUntil(Func<bool> condition, float seconds = 60)
    {
        for (var end = Clock.RealTime + seconds; !condition(); Step())
            if (Clock.RealTime > end)
                throw new TimeoutException($"The condition did not hold within {seconds} s on the stage's clock.");
    }

    /// <summary>Runs frames until a component of that type is active.</summary>
    public T WaitFor<T>()
        where T : Component
    {
        RunUntil(() => World.Find<T>() is not null);
        return World.Find<T>()!;
    }

    /// <summary>Runs frames until the task has ended, and passes its failure on.</summary>
    public void Await(Task task)
    {
        RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task)"/>
    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    /// <summary>The texts of the errors logged since the last call.</summary>
    public List<string> TakeErrors()
    {
        var errors = Log.Where(line => line.Severity == Severity.Error)
            .Skip(_errorsTaken)
            .Select(line => line.Text)
            .ToList();
        _errorsTaken += errors.Count;
        return errors;
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Engine.Dispose();
        _ownFolder?.Dispose();
        if (TakeErrors() is [_, ..] errors)
            throw new InvalidOperationException(
                $"Errors were logged:\n{string.Join('\n', errors.Distinct().Take(10))}"
            );
    }
}
