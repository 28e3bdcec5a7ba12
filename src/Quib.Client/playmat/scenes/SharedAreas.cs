namespace jux.playmat;

/// <summary>
/// What lies between the two halves: the stadium, the card being played, the coin flip, the selection areas and the anchors of effects.
/// </summary>
public sealed class SharedAreas
{
    private const float StadiumX = -5.2f;

    /// <summary>While a new stadium is played, the old one steps this far toward its owner's side, a little above the mat.</summary>
    private const float StadiumAsideZ = 2.2f;
    private const float StadiumAsideLift = 0.3f;

    /// <summary>The height over the board at which cards are presented, the laid-out prizes among them.</summary>
    internal const float SelectHeight = 4f;
    private const float SelectZ = -1.5f;
    private const float SelectX = TargetSelectX;

    /// <summary>
    /// The button that turns from the board back to a window of cards stands left of the player's Active creature, level with its
    /// middle as the camera sees it from the button's height, between the stadium above and the player's coin to its left: it covers
    /// no card, and the card beside a reveal window stands on the other side. The window's own button to the board stands beside its
    /// row of chosen cards, over the player's prizes, where the way back would hide two of them.
    /// </summary>
    private const float DialogButtonX = -3.6f;

    private const float DialogButtonZ = -2.5f;

    /// <summary>
    /// The button that turns from laid-out prizes to the board and back stands at the same depth, in the gap between the prizes'
    /// window, which reaches past the reveal window's button, and the player's own prize cards on the board: it stays there while the
    /// board shows, so that a second click on the same spot brings the prizes back, and covers a card in neither view.
    /// </summary>
    private const float PrizeButtonX = -6.15f;

    /// <summary>How far right of the middle the target-select area stands, and so the card beside a reveal window.</summary>
    public const float TargetSelectX = 3.2f;

    /// <summary>Cards shown to both players are drawn larger than those on the mat, so that they read at a glance.</summary>
    private const float PresentScale = 1.5f;
    private const float FlipHeight = 5f;
    private const float FlipCoinSize = 2.4f;

    /// <summary>The faces lie this far apart, so that the one turned toward the camera is always drawn over the other.</summary>
    private const float FlipCoinFaceGap = 0.02f;

    /// <summary>
    /// The counts of the opening flip stand left and right of the big coin, at its height, where neither the active cards nor the
    /// prompt above can cover them; in pixels of the board's print, the number over its caption.
    /// </summary>
    private const float FlipCountsAside = 130f;
    private const float FlipCountY = 9f;
    private const float FlipCountWidth = 160f;
    private const float FlipLabelY = -9f;
    private const float OutOfSight = 40f;
    private const float UnionX = 2f;

    /// <summary>
    /// A card whose actions are asked for is lifted well toward the camera, left of its menu and clear of both prize piles: also the
    /// row of five energy discs centred under it, which reaches past the card's edges, leaves the player's nearest prizes in sight,
    /// and the list of bonus abilities or attacks to copy, left of it, room along the window's left edge.
    /// </summary>
    private const float AbilitySelectX = 3.7f;
    private const float AbilitySelectHeight = 10f;
    private const float AbilitySelectScale = 1.6f;

    /// <summary>
    /// The lifted card stands a little nearer the player than the other selection areas, so that its top edge, with its name and hit
    /// points, keeps below the prompt that asks beside it.
    /// </summary>
    private const float AbilitySelectZ = SelectZ - 0.4f;

    public SharedAreas()
    {
        Root = new SceneObject(
            "Shared",
            new SceneObject("StadiumAside1").At(StadiumX, StadiumAsideLift, -StadiumAsideZ).As(out var stadiumAside1),
            new SceneObject("StadiumAside2").At(StadiumX, StadiumAsideLift, StadiumAsideZ).As(out var stadiumAside2),
            new SceneObject("Stadium", BoardPrint.Slot("Print", label: PlaymatTexts.Stadium))
                .At(StadiumX, BoardPrint.Lift, 0f)
                .Rotated(0f, 90f)
                .With(
                    new SubscriptionProvider(),
                    Stadium = new EntityObject(),
                    new StadiumRequester { P1 = stadiumAside1.Transform, P2 = stadiumAside2.Transform }
                ),
            new SceneObject("ActiveTrainer")
                .At(-StadiumX, 3f * BoardPrint.Lift, 0f)
                .With(new SubscriptionProvider(), ActiveTrainer = new EntityObject()),
            new SceneObject("OutOfPlay").At(0f, 0f, OutOfSight).With(new SubscriptionProvider(), OutOfPlay = new EntityObject()),
            new SceneObject("Center").As(out var center),
            new SceneObject("Presentation").At(0f, SelectHeight, SelectZ).As(out var presentation),
            new SceneObject("MultiPresent")
                .At(0f, SelectHeight, SelectZ)
                .Scaled(PresentScale)
                .With(
                    new LayoutBounds(),
                    new SimpleAxisArea { Axis = Axis.X },
                    MultiPresent = new EntityPlayArea { RequestLayer = jux.playmat.Layer.Reveal }
                ),
            // The lifted creature keeps the marks of its conditions beside its attacks, so that a confused one shows the coin that waits.
            Select("AbilitySelect", -AbilitySelectX, out var abilitySelect, showConditions: true)
                .At(-AbilitySelectX, AbilitySelectHeight, AbilitySelectZ)
                .Scaled(AbilitySelectScale),
            Select("TargetSelect", SelectX, out var targetSelect),
            Select("OpponentTargetSelect", SelectX, out var opponentTargetSelect, opponent: true),
            Select("OpponentEnergySelect", -SelectX, out var opponentEnergySelect, opponent: true),
            Select("OpponentPush", 0f, out var opponentPush, opponent: true),
            Select("UnionLeft", -UnionX, out var unionLeft),
            Select("UnionRight", UnionX, out var unionRight),
            new SceneObject("PrizePresent").At(0f, SelectHeight, 0f).As(out var prizePresent),
            new SceneObject("DialogButton").At(DialogButtonX, SelectHeight, DialogButtonZ).As(out var dialogButton),
            new SceneObject("PrizeButton").At(PrizeButtonX, SelectHeight, DialogButtonZ).As(out var prizeButton),
            new SceneObject("RetreatButton").At(SelectX, SelectHeight, SelectZ).As(out var retreat),
            CoinFlipper(),
            new SceneObject(
                "Blackouts",
                ViewerScenes.Blackout("Prizes", out var prizeBlackout, PrizePieces.Window()),
                ViewerScenes.Blackout("Discard", out var discardBlackout, ViewerPieces.DiscardWindow()),
                ViewerScenes.Blackout("LostZone", out var lostZoneBlackout, ViewerPieces.LostZoneWindow(), ViewerScenes.DeepVeilAlpha)
            )
        );
        (Center, Presentation, PrizePresent, DialogButton) = (
            center.Transform,
            presentation.Transform,
            prizePresent,
            dialogButton.Transform
        );
        RetreatButton = retreat.Transform;
        PrizeButton = prizeButton.Transform;
        (AbilitySelect, TargetSelect, OpponentTargetSelect) = (abilitySelect, targetSelect, opponentTargetSelect);
        (PrizeBlackout, DiscardBlackout, LostZoneBlackout) = (prizeBlackout, discardBlackout, lostZoneBlackout);
        (OpponentEnergySelect, OpponentPush, UnionSlots) = (opponentEnergySelect, opponentPush, [unionLeft, unionRight]);
    }

    public SceneObject Root { get; }
    public EntityObject Stadium { get; } = null!;
    public EntityObject ActiveTrainer { get; } = null!;
    public EntityObject OutOfPlay { get; } = null!;
    public Transform Center { get; }
    public Transform Presentation { get; }
    public SceneObject PrizePresent { get; }

    /// <summary>Cards shown face up to both players on their way, side by side over the middle.</summary>
    public EntityPlayArea MultiPresent { get; } = null!;
    public Transform DialogButton { get; }

    /// <summary>Where the button that shows the board under laid-out prizes stands, clear of them.</summary>
    public Transform PrizeButton { get; }
    public Transform RetreatButton { get; }
    public SingleCardArea AbilitySelect { get; }
    public SingleCardArea TargetSelect { get; }
    public SingleCardArea OpponentTargetSelect { get; }
    public SingleCardArea OpponentEnergySelect { get; }
    public SingleCardArea OpponentPush { get; }
    public IReadOnlyList<SingleCardArea> UnionSlots { get; }
    public ClipPlayer CoinFlip { get; private set; } = null!;
    public JuxCoin FlipCounts { get; private set; } = null!;
    public Animator PrizeBlackout { get; }
    public Animator DiscardBlackout { get; }
    public Animator LostZoneBlackout { get; }

    /// <summary>A card lifted toward the camera while it is chosen; the opponent's are turned to face their owner.</summary>
    private static SceneObject Select(string name, float x, out SingleCardArea area, bool opponent = false, bool showConditions = false) =>
        new SceneObject(name)
            .At(x, SelectHeight, opponent ? -SelectZ : SelectZ)
            .Rotated(0f, opponent ? 180f : 0f)
            .With(
                area = new SingleCardArea
                {
                    showCards = true,
                    CardLayer = jux.playmat.Layer.SelectionReveal,
                    suppressSpecialConditions = !showConditions,
                }
            );

    /// <summary>The big coin of the opening flip, high above the middle, with the running counts on either side.</summary>
    private SceneObject CoinFlipper()
    {
        var flipper = new SceneObject(
            "CoinFlip",
            new SceneObject(
                OpeningCoin.FaceName,
                BundleQuad
                    .Build("Front", FlipCoinSize, FlipCoinSize, CoinFaces.DefaultFront, ArtNames.CoinHeads, out var front)
                    .At(0f, FlipCoinFaceGap, 0f),
                BundleQuad.Build("Back", FlipCoinSize, FlipCoinSize, CoinFaces.DefaultBack, ArtNames.CoinTails, out var back).Rotated(-90f)
            ),
            CoinCounts.Build(
                OpeningCoin.CountsName,
                TextLook.Heading,
                FlipCountWidth,
                new(-FlipCountsAside, FlipCountsAside, FlipCountsAside, FlipCountY, FlipLabelY),
                player1: true,
                front,
                back,
                out var counts
            )
        )
            .At(0f, FlipHeight, 0f)
            .Inactive()
            .With(
                new JuxCoinEffect { coinFrontMaterial = front, coinBackMaterial = back },
                FlipCounts = counts,
                CoinFlip = new ClipPlayer(PlaymatScene.FlipClip(), OpeningCoin.TossClip(heads: true), OpeningCoin.TossClip(heads: false))
            );
        return flipper.WithCoinDialog();
    }
}
