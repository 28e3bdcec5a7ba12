namespace jux.cards;

/// <summary>
/// Takes the word that the list of all archetypes is current. The game's own source asks only for keyed lists and the avatar
/// list, so there is nothing to do; the command is there so that the message is known.
/// </summary>
[method: MessageCommandConstructor]
public sealed class AllArchetypesChecksumMatchCommand(AllArchetypesChecksumMatch message) : Command
{
    public AllArchetypesChecksumMatch Message => message;

    protected override IEnumerator execute()
    {
        yield break;
    }
}

/// <summary>Takes the word that one keyed list is current; the game's source sends empty checksums and never hears it.</summary>
[method: MessageCommandConstructor]
public sealed class ArchetypesChecksumMatchCommand(ArchetypesChecksumMatch message) : Command
{
    public ArchetypesChecksumMatch Message => message;

    protected override IEnumerator execute()
    {
        yield break;
    }
}

/// <summary>Takes the keys of the lists that changed; the game's source asks again for every list at each sign-in.</summary>
[method: MessageCommandConstructor]
public sealed class NonMatchingArchetypesChecksumsCommand(NonMatchingArchetypesChecksums message) : Command
{
    public NonMatchingArchetypesChecksums Message => message;

    protected override IEnumerator execute()
    {
        yield break;
    }
}
