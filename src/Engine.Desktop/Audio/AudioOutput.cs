using Engine.Core;
using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>
/// Plays the mixer through the sound device as one float stream, topped up each frame without
/// waiting. Without a device the game runs silent after one warning.
/// </summary>
internal sealed class AudioOutput : IDisposable
{
    /// <summary>Samples per device buffer: about 46 ms, so a slow frame or two does not starve the device.</summary>
    public const int BufferFrames = 2048;

    /// <summary>The one line said when there is no sound device.</summary>
    public const string NoSoundMessage = "No sound: there is no sound device, so the game plays silent.";

    private readonly SoftwareMixer mixer = new();
    private readonly float[] buffer = new float[BufferFrames];
    private AudioStream stream;
    private bool started;

    private AudioOutput()
    {
    }

    public bool IsSilent { get; private set; } = true;

    /// <summary>Opens the device, or returns a silent output when there is none.</summary>
    public static AudioOutput Open(World world)
    {
        var output = new AudioOutput();
        SoundLibraryQuiet.Install();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            world.Log.Warning(NoSoundMessage);
            return output;
        }

        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        output.stream = Raylib.LoadAudioStream((uint)output.mixer.OutputRate, 32, 1);
        if (!Raylib.IsAudioStreamValid(output.stream))
        {
            world.Log.Warning("The audio device would not take a stream: the game runs silent.");
            Raylib.CloseAudioDevice();
            return output;
        }

        output.IsSilent = false;
        return output;
    }

    /// <summary>Matches the voices to the sources, then fills every buffer the device has finished with.</summary>
    public unsafe void Update(World world)
    {
        if (IsSilent)
        {
            return;
        }

        if (!started)
        {
            // Started after the first frame, whose art loading would otherwise starve the device.
            started = true;
            Raylib.PlayAudioStream(stream);
        }

        mixer.Sync(world.Audio.Sources.Items);
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            mixer.Mix(buffer);
            fixed (float* data = buffer)
            {
                Raylib.UpdateAudioStream(stream, data, buffer.Length);
            }
        }
    }

    public void Dispose()
    {
        if (IsSilent)
        {
            return;
        }

        IsSilent = true;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
