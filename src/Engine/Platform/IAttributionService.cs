namespace Engine;

/// <summary>The attribution service: tracks an event given its token.</summary>
public interface IAttributionService
{
    void TrackEvent(string token);
}
