namespace jux.playmat;

/// <summary>Marks the moment of an effect's animation at which the damage or heal number should appear; commands wait for it.</summary>
public sealed class ShowFlyTextEvent : Behaviour
{
    private bool triggered;

    public bool Triggered => triggered;

    /// <summary>An animation event of the effect's own clip.</summary>
    public void ShowFlyText() => triggered = true;
}
