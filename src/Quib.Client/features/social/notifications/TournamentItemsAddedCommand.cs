using jux.tournaments;

namespace jux.socialv2;

/// <summary>Puts the items that a tournament paid into the collection.</summary>
public sealed class TournamentItemsAddedCommand : Command
{
    private readonly TournamentItemsAddedToCollection msg;

    [MessageCommandConstructor]
    public TournamentItemsAddedCommand(TournamentItemsAddedToCollection msg) => this.msg = msg;

    protected override IEnumerator execute()
    {
        CollectionModel.Instance.HandleItemsAddedToCollection(msg.Items);
        yield break;
    }
}
