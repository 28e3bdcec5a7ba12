namespace jux.playmat;

/// <summary>A reveal dialog was closed: the playback that waits on it goes on, and the discard pile may be zoomed into again.</summary>
[method: MessageCommandConstructor]
public sealed class RevealClosedCommand(RevealClosed message) : Command
{
    public Guid RevealID => message.RevealID;

    protected override IEnumerator execute()
    {
        if (PlaymatProvider.Find().model is { } model)
        {
            model.revealOpen = false;
            model.SetAllowZoomingDiscard(true);
        }
        yield break;
    }
}
