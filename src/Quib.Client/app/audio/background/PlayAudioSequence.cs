/*
 * Runs a track's sounds as one command, waiting for each sound's own command before starting the
 * next. Stop works on both levels, the sequence and the sound now playing.
 */
namespace fhw.core.audio;

/// <summary>Something that plays once and can be stopped.</summary>
public interface IPlayable
{
    bool Completed { get; }

    void Play();

    void Stop();
}

/// <summary>Plays a track's sounds back to back.</summary>
public sealed class PlayAudioSequence(AudioTrack track) : Command, IPlayable
{
    private bool stopped;
    private PlayAudioCommand? playCommand;

    public void Play() => CommandUtil.Execute(this);

    public void Stop()
    {
        // Set before the sound is stopped: the stopped sound ends its wait, and the flag then
        // keeps the loop from moving on to the next entry.
        stopped = true;
        playCommand?.AudioObject?.Stop();
    }

    protected override IEnumerator execute()
    {
        for (var index = 0; !stopped && index < track.Sequence.Count; index++)
        {
            if (string.IsNullOrEmpty(track.Sequence[index]))
            {
                Log.Warning($"Sound {index} of the track {track.Name} is empty");
                continue;
            }

            foreach (var wait in playCommand = AudioUtil.PlayCommand(track.Sequence[index]))
                yield return wait;
        }
    }
}
