/*
 * Listens to the mesh button on the same object and plays a sound for a hover and another for a
 * click. The hover sound depends on the state before the current one, which is remembered from
 * message to message.
 */
namespace fhw.core.ui.audio;

/// <summary>Sounds when the mesh button beside it is hovered or clicked.</summary>
public sealed class FHWButtonAudioController : Behaviour
{
    [Authored, SoundId]
    public string MouseoverClip = SoundIds.Hover;

    [Authored, SoundId]
    public string ClickClip = SoundIds.Press;

    private ButtonStates prevState;

    protected override void OnCreate()
    {
        var button = this.GetComponentOrThrow<FHWButton>();
        button.AddListener<ButtonStateChanged>(onStateChanged);
        button.AddListener<ButtonClicked>(onClicked);
    }

    private void onStateChanged(ButtonStateChanged evt)
    {
        // Going from Down to Over means the press was released on the button, not that the pointer
        // arrived, so the hover sound is left out.
        if (evt.Button.State == ButtonStates.Over && prevState != ButtonStates.Down)
            Sounds.Play(MouseoverClip);
        prevState = evt.Button.State;
    }

    private void onClicked() => Sounds.Play(ClickClip);
}
