namespace Publisher;

/// <summary>Collects the milestones by which advertising is judged. No result or error comes back.</summary>
public interface IAttributionService
{
    void TrackEvent(string token);
}
