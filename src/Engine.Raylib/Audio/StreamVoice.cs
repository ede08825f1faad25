/*
 * Plays one mono clip at a time through a Raylib audio stream. Start readies the stream, sets the
 * cursor, fills the free buffers and begins playback; after that the owner's Update must keep
 * calling Refill, which moves the cursor and also detects the end of the clip. The running and
 * paused flags decide whether Refill does anything. Dispose unloads the stream and takes the voice
 * off the owner's list.
 */
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// A voice of the audio device that streams its clip: each frame, the buffers the device has played are refilled
/// from the clip at the voice's own position, wrapping when it loops. Pausing holds the stream where it is.
/// </summary>
internal sealed class StreamVoice : IAudioVoice
{
    /// <summary>Frames per stream buffer (the device plays two in turn).</summary>
    public const int BufferFrames = 4096;

    private readonly RaylibAudioOutput owner;
    private readonly float[] buffer = new float[BufferFrames];
    private AudioStream stream;
    private bool hasStream;
    private int streamRate;
    private AudioClip? clip;
    /// <summary>
    /// Next clip frame to copy, not the one being heard.
    /// </summary>
    private long cursor;
    private bool running;
    private bool paused;
    /// <summary>
    /// Wholly silent buffers met since Start; the second ends the voice.
    /// </summary>
    private int silentBuffers;
    private float volume = 1f;

    public StreamVoice(RaylibAudioOutput owner) => this.owner = owner;

    public float Volume
    {
        get => volume;
        set
        {
            // Kept even without a stream, since Start applies it to the one it loads.
            volume = Math.Clamp(value, 0f, 1f);
            if (hasStream) Raylib_cs.Raylib.SetAudioStreamVolume(stream, volume);
        }
    }

    public bool Loop { get; set; }

    public bool IsPaused => paused;

    public bool IsPlaying => running && !paused;

    /// <summary>
    /// Runs ahead of the sound by what is queued, up to two buffers: 8192 frames, about 0.19 s at
    /// 44100 Hz.
    /// </summary>
    public float Position => clip is null || !running ? 0f : (float)(cursor % Math.Max(1, clip.Frames)) / clip.SampleRate;

    public unsafe void Start(AudioClip clip, float fromSeconds, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // A stream's sample rate is fixed when it is loaded, so only a clip of the same rate can
        // reuse it.
        if (!hasStream || streamRate != clip.SampleRate)
        {
            if (hasStream) Raylib_cs.Raylib.UnloadAudioStream(stream);
            stream = Raylib_cs.Raylib.LoadAudioStream((uint)clip.SampleRate, 32, 1);
            hasStream = true;
            streamRate = clip.SampleRate;
        }
        else Raylib_cs.Raylib.StopAudioStream(stream);
        this.clip = clip;
        Loop = loop;
        cursor = Math.Clamp((long)(fromSeconds * clip.SampleRate), 0, clip.Frames);
        silentBuffers = 0;
        running = true;
        paused = false;
        Raylib_cs.Raylib.SetAudioStreamVolume(stream, volume);
        // Filled before playing, so that playback begins with the clip's samples.
        Refill();
        Raylib_cs.Raylib.PlayAudioStream(stream);
    }

    public void Pause()
    {
        if (!running || paused) return;
        paused = true;
        Raylib_cs.Raylib.PauseAudioStream(stream);
    }

    public void Resume()
    {
        if (!running || !paused) return;
        paused = false;
        Raylib_cs.Raylib.ResumeAudioStream(stream);
    }

    public void Stop()
    {
        running = false;
        paused = false;
        cursor = 0;
        if (hasStream) Raylib_cs.Raylib.StopAudioStream(stream);
    }

    /// <summary>Fills every buffer the device has finished with.</summary>
    public unsafe void Refill()
    {
        if (!running || paused || clip is null || !hasStream) return;
        var samples = clip.Samples;
        while (Raylib_cs.Raylib.IsAudioStreamProcessed(stream))
        {
            int filled = 0;
            // A looping clip may wrap several times here: 1000 frames fill a buffer with four full
            // copies and 96 frames more.
            while (filled < BufferFrames)
            {
                if (cursor >= samples.Length)
                {
                    if (Loop && samples.Length > 0) cursor = 0;
                    else break;
                }
                int n = (int)Math.Min(BufferFrames - filled, samples.Length - cursor);
                samples.Slice((int)cursor, n).CopyTo(buffer.AsSpan(filled));
                filled += n;
                cursor += n;
            }
            // The array is reused, so its tail still holds older samples.
            if (filled < BufferFrames) Array.Clear(buffer, filled, BufferFrames - filled);
            // Without looping, 10000 frames give two full buffers, one of 1808 frames and 2288
            // zeros, then a silent one; the next empty pass stops the voice.
            if (filled == 0 && ++silentBuffers >= 2)
            {
                // Both buffers have played out: the clip is over.
                Stop();
                cursor = samples.Length;
                return;
            }
            fixed (float* p = buffer) Raylib_cs.Raylib.UpdateAudioStream(stream, p, BufferFrames);
        }
    }

    public void Dispose()
    {
        Stop();
        if (hasStream) Raylib_cs.Raylib.UnloadAudioStream(stream);
        hasStream = false;
        owner.Forget(this);
    }
}
