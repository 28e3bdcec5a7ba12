namespace jux.playmat;

/// <summary>
/// Opens the offer of a choice-required message, unless the choice it asks for was ended by force before it arrived: each pending
/// skip beyond the last drops one message, so that a late message never reopens a choice that is already over.
/// </summary>
[method: MessageCommandConstructor(isOverride: true)]
public sealed class PlaymatSelectionOfferCommand(SelectionMessage message) : Command
{
    public SelectionMessage Message { get; } = message;

    protected override IEnumerator execute()
    {
        var selection = Selection.Get();
        var model = Finder.TryFind<PlaymatProvider>()?.model;
        if (model is { PendingOfferSkips: >= 1 })
        {
            selection.EndOffer();
            model.PendingOfferSkips--;
        }
        if (model is null or { PendingOfferSkips: 0 })
        {
            selection.EndOffer();
            selection.BeginOffer(Message);
        }
        yield break;
    }
}
