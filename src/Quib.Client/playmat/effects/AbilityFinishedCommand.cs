namespace jux.playmat;

/// <summary>Takes the end of an ability in its place in the sequence; the board has nothing to show for it.</summary>
[method: MessageCommandConstructor]
public sealed class AbilityFinishedCommand(AbilityFinishedEffect message) : Command
{
    public EntityID? EID { get; } = message.EID;

    protected override IEnumerator execute()
    {
        // The ability's name stops naming the windows that its card opens; with no board (yet) there is none to forget.
        if (DataProvider.Get(out PlaymatProvider? board) && board.model is { abilityInPlay: { } playing } model && playing.Card == EID)
            model.abilityInPlay = null;
        yield break;
    }
}
