using Engine;

namespace MyClass;

/// <summary>A wait object that keeps a routine waiting until its owner sets <see cref="isError"/> or <see cref="isFinish"/>.</summary>
public class AsyncPara : CustomWait
{
    /// <summary>The awaited work failed.</summary>
    public bool isError;

    /// <summary>The awaited work finished.</summary>
    public bool isFinish;

    /// <summary>Both flags false.</summary>
    public AsyncPara()
    {
    }

    /// <summary>The given flags.</summary>
    public AsyncPara(bool _isError, bool _isFinish)
    {
        isError = _isError;
        isFinish = _isFinish;
    }

    /// <summary>True while neither flag is set.</summary>
    public override bool KeepWaiting => !isError && !isFinish;
}
