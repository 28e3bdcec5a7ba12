namespace jux.ui;

/// <summary>Plays a sound when its popup opens and another when it closes.</summary>
public sealed class PopupActiveStatusAudioController : Behaviour
{
    [Authored, SoundId]
    public string OpenSound = SoundIds.Notify;

    [Authored, SoundId]
    public string CloseSound = SoundIds.Back;

    protected override void OnEnabled() => Sounds.Play(OpenSound);

    protected override void OnDisabled() => Sounds.Play(CloseSound);
}
