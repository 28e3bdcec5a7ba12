namespace jux.diagnostics.triggers;

/// <summary>Lets an artist open the deck-change effect with F and close it with G.</summary>
public sealed class DeckChangeAnim : Behaviour
{
    [Authored]
    public ParticleEmitter Open = null!;

    [Authored]
    public ParticleEmitter Close = null!;

    protected override void OnFrame()
    {
        playOn(Key.F, "DeckOpen", Open);
        playOn(Key.G, "DeckClose", Close);
    }

    private void playOn(Key key, string clip, ParticleEmitter particles)
    {
        if (!Keyboard.WentDown(key))
            return;

        this.GetComponentOrThrow<ClipPlayer>().Play(clip);
        particles.Play();
    }
}
