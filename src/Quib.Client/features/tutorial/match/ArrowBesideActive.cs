namespace jux.tutorial;

/// <summary>
/// Stands the tutorial's card arrow at the left of a card that lies on an active spot, pointing right at it. Beyond the far edge of
/// the player's active creature, where the arrow stands for any other card, lies the opponent's, whose edge and hit points it would
/// cover, and beyond the opponent's lies their bench; at the left of either there is bare mat. It follows the card from place to place.
/// </summary>
public sealed class ArrowBesideActive : Behaviour
{
    private const float QuarterTurn = 90f;

    [Authored]
    public DoinkerRequester Arrow = null!;

    /// <summary>
    /// What holds the arrow's bobbing pointer: turned a quarter beside an active card, so that its way runs across the card.
    /// </summary>
    [Authored]
    public Transform Turn = null!;

    /// <summary>How much nearer the card the arrow stands beside it than beyond it, as the card is narrower than it is tall.</summary>
    [Authored]
    public float Nearer;

    public bool Beside { get; private set; }

    protected override void OnFrame()
    {
        var beside = Beside = EntityUtil.IsActiveVexling(Arrow.entity);
        Turn.LocalRotation = beside ? Quaternion.Euler(0f, 0f, QuarterTurn) : Quaternion.Identity;
        Turn.LocalPosition = beside ? new Vector3(Nearer, 0f, 0f) : Vector3.Zero;
    }
}
