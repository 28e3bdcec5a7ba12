using Quib.Engine.Logging;
using Quib.Engine.Scenes;

namespace Quib.Engine.Audio;

/// <summary>A recording in memory. Destroying it does not cut a sound that is playing it.</summary>
public sealed class AudioClip(Waveform waveform) : EngineObject
{
    public Waveform Waveform { get; private set; } = waveform;

    /// <summary>In seconds.</summary>
    public float Length { get; } = waveform.Seconds;

    /// <summary>Reads a WAV or Ogg Vorbis file, on any thread. A damaged one logs one error and gives silence.</summary>
    public static AudioClip Decode(byte[] file, string name)
    {
        try
        {
            return new AudioClip(WaveformDecoder.Decode(file)) { Name = name };
        }
        catch (InvalidDataException failure)
        {
            Log.Error($"The sound '{name}' is damaged. {failure.Message}");
            return new AudioClip(Waveform.Silence) { Name = name };
        }
    }

    protected override void Release() => Waveform = Waveform.Silence;
}
