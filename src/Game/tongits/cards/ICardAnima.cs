namespace Tongits;

/// <summary>Something that runs card animations and can stop them all.</summary>
public interface ICardAnima
{
    /// <summary>Stops every running animation.</summary>
    void StopAnima();
}
