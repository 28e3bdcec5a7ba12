namespace jux.playmat;

/// <summary>
/// The server has settled a rock-paper-scissors choice, so an offer of it still open here is taken back, and the game log tells what
/// each player threw and who won.
/// </summary>
[method: MessageCommandConstructor]
public sealed class RockPaperScissorsCommand(RockPaperScissorsEffect message) : Command
{
    public RockPaperScissorsEffect Message => message;

    protected override IEnumerator execute()
    {
        var selection = Selection.Get();
        if (selection.CurrentChoice is { MayCancel: true })
            selection.CurrentOffer?.Cancel();
        logThrows();
        yield break;
    }

    private void logThrows()
    {
        var provider = PlaymatProvider.Find();
        if (
            provider.model?.localAccount is not { } local
            || message.Choices.Keys.FirstOrDefault(account => account != local) is not { } other
        )
            return;
        var (thrown, otherThrown) = (message[local], message[other]);
        if (isThrow(thrown) && isThrow(otherThrown))
            provider.gameLog.RockPaperScissors(thrown, otherThrown);
    }

    private static bool isThrow(int choice) => choice >= 0 && choice < MatchPrompts.ThrowChoices.Length;
}
