namespace jux.playmat;

/// <summary>Plays the deck's animation of a card slid under it; unless told otherwise it waits until the clip raises its flag.</summary>
[method: MessageCommandConstructor]
public sealed class PlaceOnBottomCommand(PlaceOnBottom message) : Command
{
    /// <summary>The deck animator's clip of a card going under the deck.</summary>
    public const string PlaceOnBottomTrigger = "placeOnBottom";

    private readonly PlaymatProvider provider = PlaymatProvider.Find();

    public EntityID? EntityID => message.EntityID;

    /// <summary>Cleared by the grouped moves, which start the command on its own while the cards fly.</summary>
    public bool waitForAnimation { get; set; } = true;

    protected override IEnumerator execute()
    {
        var model = provider.model;
        var target = message.Target;
        var piles =
            target is not null && target == model?.matchEntities?.Player1Zones.Deck?.EntityID ? provider.manager.player1Piles
            : target is not null && target == model?.matchEntities?.Player2Zones.Deck?.EntityID ? provider.manager.player2Piles
            : null;
        if (piles is null)
            yield break;

        var deck = piles.Deck.SceneObject;
        deck.GetComponent<ClipPlayer>()?.Replay(PlaceOnBottomTrigger);
        if (deck.GetComponent<SetFlagFromAnimEvent>() is not { } flag)
            yield break;

        flag.Flag = false;
        if (!waitForAnimation)
            yield break;
        while (!flag.Flag)
            yield return null;
    }
}
