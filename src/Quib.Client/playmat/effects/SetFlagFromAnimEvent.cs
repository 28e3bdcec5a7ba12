namespace jux.code.jux.gameModules.playmat;

/// <summary>A flag that an effect's clip raises and lowers, so that a command can wait for a moment of the animation.</summary>
public sealed class SetFlagFromAnimEvent : Behaviour
{
    public bool Flag { get; set; }

    /// <summary>Called by the clip.</summary>
    public void Event_SetFlagTrue() => Flag = true;

    /// <summary>Called by the clip.</summary>
    public void Event_SetFlagFalse() => Flag = false;
}
