/*
 * Replaces the whole CardConstants.FamilyNames table with the one in the message; EvolutionData
 * looks names up there at each read.
 */
namespace jux.cards;

/// <summary>Keeps the family names that the server sent.</summary>
public sealed class VexlingFamilyMapCommand : Command
{
    private readonly VexlingFamilyMap message;

    [MessageCommandConstructor]
    public VexlingFamilyMapCommand(VexlingFamilyMap message) => this.message = message;

    protected override IEnumerator execute()
    {
        CardConstants.FamilyNames = message.Names;
        yield break;
    }
}
