/*
 * Plays one sound when a drag starts and another when it ends, by listening for both messages on
 * its own transform. The listeners are added at the start and removed on destruction, and either
 * sound can be turned off by leaving its name empty.
 */
namespace fhw.core.ui.audio;

/// <summary>Sounds when an item on or below its object is picked up or dropped.</summary>
public sealed class DragSoundController : Behaviour
{
    [Authored, SoundId]
    public string dragStartSound = SoundIds.Draw;

    [Authored, SoundId]
    public string dragEndSound = SoundIds.Place;

    protected override void OnStart()
    {
        Transform.AddListener<DragStarted>(onDragStarted);
        Transform.AddListener<DragEnded>(onDragEnded);
    }

    protected override void OnDestroyed()
    {
        Transform.RemoveListener<DragStarted>(onDragStarted);
        Transform.RemoveListener<DragEnded>(onDragEnded);
    }

    private static void play(string sound)
    {
        if (sound != "")
            Sounds.Play(sound);
    }

    private void onDragStarted() => play(dragStartSound);

    private void onDragEnded() => play(dragEndSound);
}
