using Engine;

namespace MyClass;

/// <summary>
/// Plays tween sequences one after another: appended sequences wait paused; <see cref="Play"/> plays the front one,
/// and when it completes the next starts by itself.
/// </summary>
public class SequenceQueue
{
    /// <summary>The queued sequences, the playing or next one at the front.</summary>
    public Queue<Sequence> animationQueue = new();

    /// <summary>True while the front sequence plays.</summary>
    public bool isPlaying { get; private set; }

    /// <summary>The number of queued sequences.</summary>
    public int count => animationQueue.Count;

    /// <summary>Pauses <paramref name="seq"/>, queues it at the back and sets its completion callback; never starts playback.</summary>
    /// <exception cref="ArgumentNullException">No sequence was given.</exception>
    public void Append(Sequence seq)
    {
        ArgumentNullException.ThrowIfNull(seq);
        seq.Pause();
        animationQueue.Enqueue(seq);
        seq.OnCompleted(OnComplete);
    }

    /// <summary>Plays the front sequence, when there is one.</summary>
    public void Play()
    {
        if (animationQueue.Count == 0) return;
        animationQueue.Peek().Play();
        isPlaying = true;
    }

    /// <summary>Pauses the front sequence, when there is one.</summary>
    public void Pause()
    {
        if (animationQueue.Count > 0) animationQueue.Peek().Pause();
        isPlaying = false;
    }

    /// <summary>Run when the playing sequence completes: drops it and plays the next one, when there is one.</summary>
    public void OnComplete()
    {
        if (animationQueue.Count > 0) animationQueue.Dequeue();
        if (animationQueue.Count > 0)
        {
            animationQueue.Peek().Play();
            isPlaying = true;
        }
        else isPlaying = false;
    }

    /// <summary>Empties the queue and stops the former front sequence without completing it.</summary>
    public void Kill()
    {
        if (animationQueue.Count > 0)
        {
            var front = animationQueue.Peek();
            animationQueue.Clear();
            front.Kill();
        }
        isPlaying = false;
    }
}
