namespace jux.playmat;

/// <summary>The server has settled a rock-paper-scissors choice, so an offer of it still open here is taken back.</summary>
[method: MessageCommandConstructor]
public sealed class RockPaperScissorsCommand(RockPaperScissorsEffect message) : Command
{
    public RockPaperScissorsEffect Message => message;

    protected override IEnumerator execute()
    {
        var selection = Selection.Get();
        if (selection.CurrentChoice is { MayCancel: true })
            selection.CurrentOffer?.Cancel();
        yield break;
    }
}
