using Platform;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Plays the engine's software mix through an audio stream. The mixer hands over blocks as frames run; a ring buffer
/// takes up the difference between frame time and the device's pace. With no audio device the game stays silent.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int BlockFrames = 1024;

    private readonly Engine engine;
    private readonly float[] ring;
    private readonly float[] block = new float[BlockFrames];
    private AudioStream stream;
    private int readAt;
    private int count;
    private bool primed;
    private bool deviceOpen;

    public AudioOutput(Engine engine)
    {
        this.engine = engine;
        ring = new float[engine.Audio.SampleRate / 2];
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            engine.Log.Info("No audio device: the game plays silently");
            return;
        }
        deviceOpen = true;
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        stream = Raylib.LoadAudioStream((uint)engine.Audio.SampleRate, 32, 1);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            engine.Log.Warning("The audio stream could not be opened: the game plays silently");
            return;
        }
        IsPlaying = true;
        engine.Audio.Sink = Push;
        Raylib.PlayAudioStream(stream);
    }

    public bool IsPlaying { get; }

    private void Push(ReadOnlySpan<float> samples)
    {
        foreach (var s in samples)
        {
            if (count == ring.Length)
            {
                // The device fell behind: drop the oldest sample rather than let latency grow.
                readAt = (readAt + 1) % ring.Length;
                count--;
            }
            ring[(readAt + count) % ring.Length] = s;
            count++;
        }
    }

    /// <summary>Refills the stream's buffers that the device has played.</summary>
    public void Pump()
    {
        if (!IsPlaying)
        {
            return;
        }
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            // Keep two blocks in hand before playing, so frame-time jitter does not starve the device.
            primed = count >= 2 * BlockFrames || (primed && count >= BlockFrames);
            for (var i = 0; i < BlockFrames; i++)
            {
                if (primed && count > 0)
                {
                    block[i] = ring[readAt];
                    readAt = (readAt + 1) % ring.Length;
                    count--;
                }
                else
                {
                    block[i] = 0f;
                }
            }
            fixed (float* data = block)
            {
                Raylib.UpdateAudioStream(stream, data, BlockFrames);
            }
        }
    }

    public void Dispose()
    {
        if (IsPlaying)
        {
            engine.Audio.Sink = null;
            Raylib.UnloadAudioStream(stream);
        }
        if (deviceOpen)
        {
            Raylib.CloseAudioDevice();
        }
    }
}
