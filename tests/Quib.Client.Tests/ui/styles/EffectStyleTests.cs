/*
 * Tests styles that add an effect to an object, a sound or particles, fired by the widget messages
 * it receives. Styled spawns a bare object with a collider, ApplyStyle then attaches or copies
 * what the effect needs, and the messages sent afterwards must start or stop it. The style keeps a
 * reference to what it made, which the tests use to find it.
 */
using fhw.core.audio.components;
using fhw.core.ui.audio;
using ui.UIElementManager;

namespace Quib.Client.Tests.ui.styles;

public sealed class EffectStyleTests : ClientFixture
{
    [Fact]
    public void An_audio_style_makes_its_object_sound_on_the_notice_it_names_only()
    {
        var played = new List<string>();
        Sounds.Played += sound => played.Add(sound.Id);
        Managers.With<SoundBoard>();
        Sounds.Define(new SoundDefinition("chime.test", new AudioClip(new Waveform(new short[800], 1, 8000))));
        var styled = Styled("Bell");
        var style = new PlayAudioStyle { AudioClipName = "chime.test", EventType = WidgetEventsAudioController.Trigger.Click };

        style.ApplyStyle(styled);
        // The hover goes first and must stay silent, so the single sound recorded below belongs to
        // the click.
        styled.SceneObject.SendMessage(WidgetMessages.Hover, true);
        styled.SceneObject.SendMessage(WidgetMessages.Click);

        Assert.Equal(["chime.test"], played);
        Assert.Same(style.audioController, styled.GetComponent<WidgetEventsAudioController>());
    }

    [Fact]
    public void A_particle_style_places_a_copy_of_its_particles_and_plays_and_stops_them_on_its_notices()
    {
        var template = new SceneObject("Sparks").With(new ParticleEmitter { Duration = 5f }).AsTemplate();
        var styled = Styled("Chest");
        // Both triggers arrive as the same Hover message and differ in its argument: true starts
        // the particles and false stops them.
        var style = new ParticleSystemStyle
        {
            ParticlesToPlay = template.RequireComponent<ParticleEmitter>(),
            StartEventType = UIStyle.EffectTrigger.OnMouseOver,
            StopEventType = UIStyle.EffectTrigger.OnMouseOut,
            ParticlePosition = new(0f, 12f, 0f),
            ParticleScale = Vector3.One,
        };

        style.ApplyStyle(styled);
        // The style exposes the copy it made, and the assertions look at that copy, not at the
        // template. It hangs under the styled object and is silent until the first notice.
        var sparks = style.usoParticles!.RequireComponent<ParticleEmitter>();
        Assert.Equal(
            (styled.Transform, new Vector3(0f, 12f, 0f), false),
            (sparks.Transform.Parent, sparks.Transform.LocalPosition, sparks.IsEmitting)
        );

        styled.SceneObject.SendMessage(WidgetMessages.Hover, true);
        Assert.True(sparks.IsEmitting);
        styled.SceneObject.SendMessage(WidgetMessages.Hover, false);
        Assert.False(sparks.IsEmitting);
    }

    private static UIStyledObject Styled(string name)
    {
        var styled = new UIStyledObject();
        new SceneObject(name).With(new BoxCollider(), styled).Spawn();
        return styled;
    }
}
