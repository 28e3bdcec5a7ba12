using jux.trade;

namespace jux.socialv2;

/// <summary>Tells the player that the server has put up their trade.</summary>
public sealed class LotCreatedCommand : Command
{
    [MessageCommandConstructor]
    public LotCreatedCommand(LotCreated _) { }

    protected override IEnumerator execute()
    {
        StandardDialog.DefaultDialog(L.LT(TradeTexts.PostedTitle), L.LT(TradeTexts.PostedBody));
        yield break;
    }
}
