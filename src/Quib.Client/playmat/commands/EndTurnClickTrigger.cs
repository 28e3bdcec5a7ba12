namespace jux.playmat;

/// <summary>The player pressed the button that ends the turn; a scripted step may answer it, or refuse it.</summary>
public sealed class EndTurnClickTrigger : ClientTrigger
{
    protected override bool matches(ClientEvent clientEvent) => clientEvent is EndTurnClick;
}
