namespace ProjectRuntime.Tutorial;

/// <summary>A place to note which lesson is running.</summary>
public sealed class TutorialManager
{
    private static readonly Slot<TutorialManager> s_instance = new(() => new TutorialManager());

    public static TutorialManager Instance => s_instance.Value;

    public int CurrentTutorialId { get; set; }
}
