namespace Quib.Engine.Audio;

/// <summary>One waveform on its way through the mixer. The main thread steers it; the device's thread reads it.</summary>
internal sealed class Voice(Waveform waveform, float startSeconds, bool loops, float pitch, float gain)
{
    private const float SampleScale = 1f / 32768f;

    private double position = (double)startSeconds * waveform.SampleRate;
    private float reachedGain = gain;
    private volatile bool stopping;

    public float Gain { get; set; } = gain;

    public void Stop() => stopping = true;

    /// <summary>Adds the next stereo frames to the output, and tells whether more will follow.</summary>
    public bool MixInto(Span<float> output)
    {
        var frameCount = waveform.FrameCount;
        if (frameCount == 0)
            return false;

        var isLastBlock = stopping;
        var targetGain = isLastBlock ? 0f : Gain;
        // A jump in gain would click, so each change is spread over one block.
        var gainStep = (targetGain - reachedGain) / (output.Length / Mixer.Channels);
        var step = (double)pitch * waveform.SampleRate / Mixer.SampleRate;
        var (samples, channels, _) = waveform;

        for (var index = 0; index < output.Length; index += Mixer.Channels, position += step)
        {
            if (position >= frameCount)
            {
                if (!loops)
                    return false;
                position %= frameCount;
            }

            var frame = (int)position;
            var next = frame + 1 < frameCount ? frame + 1 : (loops ? 0 : frame);
            var between = (float)(position - frame);
            reachedGain += gainStep;
            for (var side = 0; side < Mixer.Channels; side++)
            {
                var channel = Math.Min(side, channels - 1);
                var sample = float.Lerp(samples[frame * channels + channel], samples[next * channels + channel], between);
                output[index + side] += sample * SampleScale * reachedGain;
            }
        }

        reachedGain = targetGain;
        return !isLastBlock;
    }
}
