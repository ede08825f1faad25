namespace Engine;

/// <summary>Runs every live tween once per frame, in the tween phase.</summary>
public sealed class TweenManager
{
    private readonly Host host;

    internal TweenManager(Host host) => this.host = host;

    internal void Advance(float deltaTime, float unscaledDeltaTime)
    {
    }

    internal void OnTargetDestroyed(Component target)
    {
    }
}
