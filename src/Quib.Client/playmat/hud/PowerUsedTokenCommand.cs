namespace jux.playmat;

/// <summary>Turns a player's power token to its used side when the server says that the player has spent the power.</summary>
[method: MessageCommandConstructor]
public sealed class PowerUsedTokenCommand(BROLMPowerUsedEffect message) : Command
{
    protected override IEnumerator execute()
    {
        var provider = Finder.FindOrThrow<PlaymatProvider>();
        if (provider.model?.matchEntities is { } entities)
        {
            if (message.User == entities.Player1AccountID)
                provider.player1BROLMToken.SetFlip(true);
            else if (message.User == entities.Player2AccountID)
                provider.player2BROLMToken.SetFlip(true);
        }
        yield break;
    }
}
