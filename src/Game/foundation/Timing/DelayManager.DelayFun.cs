using Engine;

public sealed partial class DelayManager
{
    /// <summary>
    /// One timer entry of the list. It is in use from its scheduling until its last firing, its cancellation or a
    /// stop; then it waits in the list for the next scheduling, so a caller must not pause, resume or stop it after that.
    /// </summary>
    public sealed class DelayFun
    {
        private bool isRun;

        /// <summary>The entry is cancelled when any of these has been destroyed.</summary>
        public List<EngineObject?> dependence = new();

        /// <summary>Seconds to wait before each firing.</summary>
        public float delay;

        /// <summary>Firings left; 0 means for ever.</summary>
        public uint loop;

        /// <summary>What a firing calls.</summary>
        public Action? callBack;

        /// <summary>Seconds accumulated since the last reset.</summary>
        public float timer;

        /// <summary>The entry is paused (its time does not advance).</summary>
        public bool isPause;

        /// <summary>The entry runs even while paused.</summary>
        public bool ignorePause;

        /// <summary>True while the entry is in use.</summary>
        public bool IsRun => isRun;

        /// <summary>Puts the entry in use with these values, unpaused, its timer at 0.</summary>
        public void SetUp(float delay, Action? callBack, uint loop, bool ignorePause, params EngineObject?[] dependence)
        {
            this.delay = delay;
            this.callBack = callBack;
            this.loop = loop;
            this.ignorePause = ignorePause;
            this.dependence.Clear();
            this.dependence.AddRange(dependence);
            isPause = false;
            timer = 0f;
            isRun = true;
        }

        /// <summary>Pauses the entry.</summary>
        public void Pause() => isPause = true;

        /// <summary>Resumes the entry.</summary>
        public void UnPause() => isPause = false;

        /// <summary>Makes the entry idle, clearing delay, firings, callback and dependences; timer and pause flags stay until the next set-up.</summary>
        public void Stop()
        {
            delay = 0f;
            loop = 0;
            callBack = null;
            dependence.Clear();
            isRun = false;
        }

        /// <summary>
        /// One pass: fires when the accumulated time is strictly greater than the delay (cancelling instead when a
        /// dependence object is gone), then adds <paramref name="deltaTime"/>, also in the frame in which it fired.
        /// A callback that throws counts as a firing and is reported to the host, whose error policy decides whether
        /// the run goes on.
        /// </summary>
        public void Run(float deltaTime)
        {
            if (!isRun) return;
            if (isPause && !ignorePause) return;
            Exception? failed = null;
            if (timer > delay)
            {
                timer = 0f;
                for (int i = 0; i < dependence.Count; i++)
                {
                    if (!EngineObject.IsAlive(dependence[i]))
                    {
                        Stop();
                        return;
                    }
                }
                try
                {
                    callBack?.Invoke();
                }
                catch (Exception e) when (e is not HostFaultedException)
                {
                    failed = e;
                }
                if (loop != 0)
                {
                    loop--;
                    if (loop == 0) Stop();
                }
            }
            timer += deltaTime;
            if (failed is null) return;
            if (Host.Current is { } host) host.ReportError(failed, "A timer callback");
            else Log.Exception(failed, "A timer callback failed");
        }
    }
}
