namespace jux.diagnostics.triggers;

/// <summary>Lets an artist pop a star with R.</summary>
public sealed class StarPopTrigger : Behaviour
{
    [Authored]
    public ParticleEmitter StarPop = null!;

    protected override void OnFrame()
    {
        if (!Keyboard.WentDown(Key.R))
            return;

        this.GetComponentOrThrow<ClipPlayer>().Play("StarPop");
        StarPop.Play();
    }
}
