using jux.playmat;

namespace jux.tutorial;

/// <summary>
/// The tutorial's top note fades out of the way while a zoomed card or the game log is open over the board, whose tops it would
/// cover (a card's name and hit points, the log's title), and comes back once they close; what it says is kept.
/// </summary>
public sealed class NoteGivesWay : Behaviour
{
    private const float FadeSeconds = 0.15f;

    [Authored]
    public RenderGroup Group = null!;

    private ZoomRenderRequester? zoom;
    private PlaymatProvider? provider;

    /// <summary>Whether something that the note gives way to is open.</summary>
    public bool Yielding => zoom?.Zooming == true || provider?.gameLog is { Show: true };

    protected override void OnStart()
    {
        zoom = Finder.TryFind<ZoomRenderRequester>();
        provider = Finder.TryFind<PlaymatProvider>();
    }

    protected override void OnFrame()
    {
        var target = Yielding ? 0f : 1f;
        var step = Clock.DeltaTime / FadeSeconds;
        Group.Alpha = Group.Alpha < target ? MathF.Min(target, Group.Alpha + step) : MathF.Max(target, Group.Alpha - step);
    }
}
