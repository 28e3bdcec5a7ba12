namespace jux.play;

/// <summary>
/// Shows decks one row each, in a row of the kind that draws the deck's box as it is: whole, or in the two halves of a two-tone box.
/// The list needs a template of each kind (see <see cref="PlayScreenDeckRow.List"/>).
/// </summary>
public abstract class DeckListDataSource : EzDataSource<PlayScreenDeckRenderer, DeckRecord>
{
    public override ListCell CellForRow(ListView list, int row) => configureDeckRenderer(RenderData[row], list, row);

    protected ListCell configureDeckRenderer(DeckRecord deck, ListView list, int row)
    {
        var cell = list.Dequeue(PlayScreenDeckRenderer.IdentifierFor(deck));
        cell.GetComponentOrThrow<PlayScreenDeckRenderer>().Init(row, deck, IsSelected(row));
        return cell;
    }
}
