namespace TarnRuntime.Application.Manager.Scene;

/// <summary>Something that can fade the screen. Each call answers the running fade, or null when there is none.</summary>
public interface IFadeable
{
    Routine? FadeIn();

    Routine? FadeOut();
}
