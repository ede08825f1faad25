using Engine;

namespace MyClass;

/// <summary>A wait object over several asynchronous operations: it waits until every one is done.</summary>
public class AsyncOps : CustomWait
{
    /// <summary>The operations waited for.</summary>
    public List<AsyncOperation> ops;

    /// <summary>Waits for a copy of <paramref name="operations"/>.</summary>
    public AsyncOps(AsyncOperation[] operations) => ops = new List<AsyncOperation>(operations);

    /// <summary>Waits for a copy of <paramref name="operations"/>.</summary>
    public AsyncOps(List<AsyncOperation> operations) => ops = new List<AsyncOperation>(operations);

    /// <summary>Waits for one more operation.</summary>
    public void AddOp(AsyncOperation op) => ops.Add(op);

    /// <summary>True when every operation is done (true for none).</summary>
    public bool isFinish => ops.TrueForAll(o => o.IsDone);

    /// <summary>The opposite of <see cref="isFinish"/>.</summary>
    public bool keepWaiting => !isFinish;

    /// <summary>The opposite of <see cref="isFinish"/>.</summary>
    public override bool KeepWaiting => keepWaiting;

    /// <summary>The mean progress of the operations; 1 when there are none, since nothing is left to wait for.</summary>
    public float progress => ops.Count == 0 ? 1f : ops.Average(o => o.Progress);
}
