namespace jux.play;

/// <summary>
/// One game asked for at a time from a screen that has several ways to start one: the first play button pressed holds every play
/// button of the screen, itself too, while its request is under way, and lets them go once it is over without a game, refused or
/// left; a game that starts takes the screen away with the lock.
/// </summary>
public sealed class PlayRequestLock : Behaviour
{
    private Func<bool>? underWay;

    /// <summary>Whether a request from this screen is still under way, so that no other may start.</summary>
    public bool Held => underWay is not null;

    /// <summary>The screen's lock, where it has one.</summary>
    public static PlayRequestLock? Find() => Finder.TryFind<PlayRequestLock>();

    /// <summary>Holds the screen's play buttons for as long as the request says that it is under way.</summary>
    public void Hold(Func<bool> stillUnderWay) => underWay = stillUnderWay;

    protected override void OnFrame()
    {
        if (underWay is not null && !underWay())
            underWay = null;
    }
}
