/*
 * Keeps the playing voices under one lock, because Add is called from the game's frame loop while
 * the device's callback calls Mix, which sums them and drops those that have ended.
 */
namespace Quib.Engine.Audio;

/// <summary>Sums the voices into the stereo stream that a device plays.</summary>
internal sealed class Mixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];

    public bool IsSilent => voices.Count == 0;

    public void Add(Voice voice)
    {
        lock (gate)
            voices.Add(voice);
    }

    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            // Runs backwards, so that a removal does not shift voices still to be mixed.
            for (var index = voices.Count - 1; index >= 0; index--)
            {
                if (!voices[index].MixInto(output))
                    voices.RemoveAt(index);
            }
        }
        // Two voices at 0.7 add up to 1.4, which becomes 1.
        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -1f, 1f);
    }
}
