/*
 * Sends one pointer path over three kinds of button and compares the sounds heard with the names
 * given to the button's sound component. The button helper builds the chosen kind, pairs it with
 * its matching ButtonSounds type and hands back a delegate that disables it. The tests spawn the
 * result, and the constructor's listener fills the played list in order.
 */
using fhw.core.ui.audio;
using Quib.Client.Tests.input;

namespace Quib.Client.Tests.app;

/// <summary>The sounds that sit beside each kind of button: entering, pressing, releasing and leaving it.</summary>
public sealed class ButtonSoundsTests : InputFixture
{
    private readonly List<string> played = [];

    public ButtonSoundsTests()
    {
        Sounds.Played += sound => played.Add(sound.Id);
        Managers.With<SoundBoard>();
        foreach (var id in new[] { "enter", "down", "up", "leave" })
            Sounds.Define(new SoundDefinition(id, new AudioClip(new Waveform(new short[800], 1, 8000))));
    }

    public static TheoryData<string> Kinds => ["mesh", "four-state", "widget"];

    [Theory, MemberData(nameof(Kinds))]
    public void An_enabled_button_sounds_as_the_pointer_enters_presses_releases_and_leaves(string kind)
    {
        button(kind, out _).Spawn();

        Send(To(100f, 100f), Down, Up, To(500f, 500f));

        Assert.Equal(["enter", "down", "up", "leave"], played);
    }

    [Theory, MemberData(nameof(Kinds))]
    public void A_disabled_button_is_silent(string kind)
    {
        button(kind, out var disable).Spawn();
        // The button gets one step while enabled, so it is switched off after it has come up and
        // not before.
        Step();
        disable();

        Send(To(100f, 100f), Down, Up, To(500f, 500f));

        Assert.Empty(played);
    }

    /// <summary>
    /// Returns the object unspawned, so that the caller decides when it starts. The disable
    /// delegate captures the button itself, because the three kinds are switched off in different
    /// ways: two by a property of different name, one by a method.
    /// </summary>
    private static SceneObject button(string kind, out Action disable)
    {
        var box = Box("Button", 100f, 100f);
        var sounds = new Dictionary<string, ButtonSounds>();
        switch (kind)
        {
            case "mesh":
                var mesh = new FHWButton();
                box.With(new MeshRenderer { SharedMesh = Mesh.UnitQuad, SharedMaterial = new(Shader.Plain) }, mesh);
                (sounds[kind], disable) = (new FHWButtonSounds(), () => mesh.ButtonEnabled = false);
                break;
            case "four-state":
                var fourState = new FourStateButton();
                box.With(fourState);
                (sounds[kind], disable) = (new FourStateButtonSounds(), () => fourState.SetButtonEnabled(false));
                break;
            default:
                var face = new SpriteWidget();
                var widget = new TintButton { Target = face };
                box.With(face, widget);
                (sounds[kind], disable) = (new WidgetButtonSounds(), () => widget.IsEnabled = false);
                break;
        }
        // The sound names belong to the shared base type, so they are set once here for whichever
        // kind was built.
        var chosen = sounds[kind];
        (chosen.WithinSound, chosen.DownSound, chosen.UpSound, chosen.ExitSound) = ("enter", "down", "up", "leave");
        return box.With(chosen);
    }
}
