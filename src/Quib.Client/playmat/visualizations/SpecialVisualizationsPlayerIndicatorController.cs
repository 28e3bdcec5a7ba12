/*
 * Opens a player's status window after the pointer has rested on a target for a while, and closes
 * it when the pointer goes. Each frame polls the pointer: over one of the targets it starts or
 * continues a timer, and once the delay is passed the panel is moved to its anchor and the sprites
 * it would cover are hidden. A drag, an absent pointer or a hit elsewhere resets the timer and
 * undoes this. The panel's own active flag serves as the open state.
 */
namespace jux.playmat;

/// <summary>
/// Shows the status window of a player, the lasting effects on the player, while the pointer rests on the player's corner.
/// </summary>
public sealed class SpecialVisualizationsPlayerIndicatorController : Behaviour
{
    public const float HoverSeconds = 0.5f;

    [Authored]
    public SceneObject statusHangarPanel = null!;

    [Authored]
    public Transform hangarAnchor = null!;

    /// <summary>What counts as the player's corner under the pointer.</summary>
    [Authored]
    public Transform[] targets = [];

    /// <summary>Hidden while the window shows, so that it does not show through.</summary>
    [Authored]
    public SceneObject[] targetSprites = [];

    [Authored]
    public float delay = HoverSeconds;

    private readonly List<Transform> hits = [];
    private InputManager? input;
    private JuxClickAndDragPile? clickAndDrag;
    /// <summary>
    /// True while the pointer stays on the targets; only then does hitStart mean anything, the
    /// Clock.Time of the first such frame.
    /// </summary>
    private bool hasHit;
    private float hitStart;

    protected override void OnStart()
    {
        input = Finder.TryFind<InputManager>();
        clickAndDrag = Finder.TryFind<JuxClickAndDragPile>();
    }

    protected override void OnFrame()
    {
        // A press counts only while held, a cursor only while it hits something. Either way input
        // is not null past the check below.
        var present = Device.IsMobile ? input is { Presses.Count: > 0, AnyPressEnded: false } : input?.Cursor is { Hit: not null };
        if (clickAndDrag?.DragInProgress == true || !present)
        {
            hasHit = false;
            disableHangars();
            return;
        }

        hits.Clear();
        var hit = Device.IsMobile ? input!.Presses[0].Current.Hit : input!.Cursor!.Value.Hit;
        if (hit is not { } under)
            return;
        hits.AddRange(under.Transforms);

        foreach (var target in targets)
        {
            if (!hits.Contains(target))
                continue;
            // The first frame only starts the timer, and sliding from one target to another does
            // not restart it. With a delay of 0.5 and a start at 10.0, the window opens on the
            // first frame later than 10.5.
            if (!hasHit)
                (hasHit, hitStart) = (true, Clock.Time);
            else if (Clock.Time - hitStart > delay && !statusHangarPanel.ActiveSelf)
                enableHangars();
            return;
        }

        hasHit = false;
        disableHangars();
    }

    protected override void OnDestroyed() => statusHangarPanel.OrNull()?.SetActive(false);

    private void enableHangars()
    {
        statusHangarPanel.Transform.Position = hangarAnchor.Position;
        statusHangarPanel.SetActive(true);
        foreach (var sprite in targetSprites.Where(sprite => sprite.ActiveSelf))
            sprite.SetActive(false);
    }

    /// <summary>
    /// Runs on every frame spent off the corner, so both steps touch only what is not yet in its
    /// resting state.
    /// </summary>
    private void disableHangars()
    {
        if (statusHangarPanel.ActiveSelf)
            statusHangarPanel.SetActive(false);
        foreach (var sprite in targetSprites.Where(sprite => !sprite.ActiveSelf))
            sprite.SetActive(true);
    }
}
