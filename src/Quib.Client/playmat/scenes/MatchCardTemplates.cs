using fhw.core.twitch;

namespace jux.playmat;

/// <summary>
/// The templates of the match's card renderers, one for each render mode. A renderer lies flat at its configuration's place; the
/// renderers of subsystems that draw faces, pips and markers hang below "Face".
/// </summary>
public static class MatchCardTemplates
{
    private const float CardPixelsWide = BoardPrint.CardWidth * BoardPrint.PixelsPerUnit;
    private const float CardPixelsHigh = BoardPrint.CardHeight * BoardPrint.PixelsPerUnit;
    private const float CardThickness = 0.02f;

    /// <summary>
    /// Each half lies turned a quarter, its long side across the card's place, and as small as lets two of them fill that place from
    /// top to bottom.
    /// </summary>
    private const float HalfScale = BoardPrint.CardHeight / (2f * BoardPrint.CardWidth);

    /// <summary>The turn of a half about the board's up axis: its top points to the left.</summary>
    private const float HalfTurn = -90f;

    private static readonly Vector3 CardSize = new(BoardPrint.CardWidth, CardThickness, BoardPrint.CardHeight);

    /// <summary>Lifts a card's look above the place printed under it.</summary>
    private const float FaceLift = 0.03f;

    /// <param name="clickable">False for a board that only shows cards: a card that answers clicks finds the whole match scene.</param>
    public static MatchTemplateSet All(bool clickable = true)
    {
        SubscriptionProvider Selectable(SubscriptionProvider card) => clickable ? MatchCardTemplates.Selectable(card) : card;
        return new()
        {
            CardTemplate = Streamed(Selectable(Card())),
            CarouselCardTemplate = Card(),
            EnergyPipTemplate = Selectable(Pip(PlaymatPipTemplates.EnergyPip)),
            ToolPipTemplate = Selectable(Pip(PlaymatPipTemplates.ToolPip)),
            UnintroducedCardTemplate = Selectable(Back("UnintroducedCard")),
            MOZCardTemplate = PoppedOut(Card()),
            MOZDraskCardTemplate = PoppedOut(Card()),
            MOZTessilCardTemplate = TwoPartCard("MOZTessilCard"),
            TessilCardTemplate = Selectable(TwoPartCard("TessilCard")),
            DraskCardTemplate = Selectable(DraskCard("DraskCard")),
            ZoomCardTemplate = Card(),
            ZoomTessilCardTemplate = TwoPartCard("ZoomTessilCard"),
            ExtraEnergyPipTemplate = Selectable(Pip(PlaymatPipTemplates.EnergyPip)),
            SelectionRevealTemplate = Revealed(Card()),
            RevealAssociatedEntitySelectionTemplate = clickable ? AssociationCards.Card(Card()) : Card(),
            RevealAssociatedEntitySelectionPipTemplate = clickable
                ? AssociationCards.Pip(Pip(PlaymatPipTemplates.EnergyPip))
                : Pip(PlaymatPipTemplates.EnergyPip),
            RevealAssociatedEntitySelectionDraskTemplate = Card(),
            RevealAssociatedEntitySelectionTessilTemplate = TwoPartCard("RevealAssociatedTessilCard"),
        };
    }

    /// <summary>
    /// A card of the board, which answers clicks; the face-down one too, since prizes are picked through it, and the pips, since a cost
    /// is paid by tapping them.
    /// </summary>
    private static SubscriptionProvider Selectable(SubscriptionProvider card) =>
        card.SceneObject.CopyInert().With(new ClickableObject(), new DraggableObject()).AsTemplate().GetComponent<SubscriptionProvider>()!;

    /// <summary>
    /// A card of the board that tells a streaming extension where it lies; both parts remove themselves unless the player streams.
    /// </summary>
    private static SubscriptionProvider Streamed(SubscriptionProvider card) =>
        card
            .SceneObject.CopyInert()
            .With(new TwitchDataCollector(), new TwitchBoundsReporter())
            .AsTemplate()
            .GetComponent<SubscriptionProvider>()!;

    /// <summary>A card of a reveal window, which a tap chooses and a secondary click zooms.</summary>
    private static SubscriptionProvider Revealed(SubscriptionProvider card) =>
        card
            .SceneObject.CopyInert()
            .With(new SelectionRevealObject(), new RevealCardClickHandler(), new RevealRowDragRelay(), new FollowCursorRenderRequester())
            .AsTemplate()
            .GetComponent<SubscriptionProvider>()!;

    /// <summary>The enlarged copy of a card that the pointer rests on, with its status window hung beside it.</summary>
    private static SubscriptionProvider PoppedOut(SubscriptionProvider card)
    {
        // Beside the card with a small gap, in the plane of its face.
        var reach = (CardPixelsWide + StatusWindow.Width) / 2f + Space.Medium;
        var window = new SceneObject("StatusHangar").With(
            new TriggeredInstantiator { Template = StatusWindow.Build("MozStatus", JuxCardMozzer.PopOutLayer).AsTemplate() }
        );
        var hangar = BoardPrint.Flat(
            "Hangar",
            new SceneObject("Left").At(-reach, 0f, HangarLift).As(out var left),
            new SceneObject("Right").At(reach, 0f, HangarLift).As(out var right),
            window
        );
        return card
            .SceneObject.CopyInert()
            .Holding(hangar.At(0f, FaceLift, 0f))
            .With(
                new MozHangarController
                {
                    statusHangar = window.GetComponent<TriggeredInstantiator>(),
                    leftHangarAnchor = left.Transform,
                    rightHangarAnchor = right.Transform,
                }
            )
            .AsTemplate()
            .GetComponent<SubscriptionProvider>()!;
    }

    /// <summary>Keeps the status window in front of the card's neighbours, in the face's pixels.</summary>
    private const float HangarLift = -8f;

    /// <summary>A card face up: the playmat's card, which lies flat on the board at its renderer's place.</summary>
    private static SubscriptionProvider Card() => Shared(PlaymatCardTemplates.Card);

    /// <summary>
    /// A face-down card, dressed in the sleeve that its data names; without one it keeps the built-in back. The sleeve is printed on
    /// both sides, the shadow between them: a card turned over, as a hand gathered to be shuffled is, shows its sleeve rather than its
    /// shadow, which would otherwise lie over it and darken the whole gathered hand to black.
    /// </summary>
    private static SubscriptionProvider Back(string name)
    {
        var (image, sleeve) = sleevePicture("Image", -1f);
        var (underside, undersideSleeve) = sleevePicture("Underside", 1f);
        return Renderer(
            name,
            new Vector3(BoardPrint.CardWidth, CardThickness, BoardPrint.CardHeight),
            BoardPrint.Flat("Face", underside, Ui.Shadow(CardPixelsWide, CardPixelsHigh), image),
            new SleeveRenderer { assetBundleMaterial = sleeve },
            new SleeveRenderer { assetBundleMaterial = undersideSleeve }
        );

        static (SceneObject Picture, AssetBundleTexture Sleeve) sleevePicture(string name, float depth)
        {
            var sleeve = new AssetBundleTexture { RunOnStart = false };
            return (Ui.Picture(CardNaming.Back, CardPixelsWide, CardPixelsHigh).Named(name).At(0f, 0f, depth).With(sleeve), sleeve);
        }
    }

    /// <summary>One of the playmat's card templates, which several render modes show alike.</summary>
    private static SubscriptionProvider Shared(string template) =>
        (
            Templates.Load(template) ?? throw new InvalidOperationException($"There is no template {template}.")
        ).GetComponent<SubscriptionProvider>()!;

    /// <summary>A card played as two halves, each drawn by a playmat card of its own, lying sideways one above the other.</summary>
    private static SubscriptionProvider TwoPartCard(string name)
    {
        var top = Half("Top", BoardPrint.CardHeight / 4f);
        var bottom = Half("Bottom", -BoardPrint.CardHeight / 4f);
        return new SceneObject(name, top, bottom)
            .With(new SubscriptionProvider(), new MonoElement { Size = CardSize }, new BoxCollider { Size = CardSize })
            .With(
                new TessilaryCardRenderer
                {
                    topSub = top.GetComponent<SubscriptionProvider>()!,
                    botSub = bottom.GetComponent<SubscriptionProvider>()!,
                }
            )
            .AsTemplate()
            .GetComponent<SubscriptionProvider>()!;
    }

    /// <summary>
    /// A stacked evolution: the evolved card lies on the creature it came from, whose top edge shows behind it so that its name can
    /// be read.
    /// </summary>
    private static SubscriptionProvider DraskCard(string name)
    {
        var below = Whole("Bottom").At(0f, -UnderDrop, UnderReach);
        var top = Whole("Top");
        return new SceneObject(name, below, top)
            .With(new SubscriptionProvider(), new MonoElement { Size = CardSize }, new BoxCollider { Size = CardSize })
            .With(
                new DraskCardRenderer
                {
                    topSub = top.GetComponent<SubscriptionProvider>()!,
                    botSub = below.GetComponent<SubscriptionProvider>()!,
                }
            )
            .AsTemplate()
            .GetComponent<SubscriptionProvider>()!;
    }

    /// <summary>How far the creature beneath a stacked evolution shows past its top edge: its name bar.</summary>
    private const float UnderReach = BoardPrint.CardHeight * 0.14f;

    /// <summary>Keeps the creature beneath under the evolved card's face.</summary>
    private const float UnderDrop = 0.01f;

    private static SceneObject Whole(string name) =>
        (
            Templates.Load(PlaymatCardTemplates.Card)
            ?? throw new InvalidOperationException($"There is no template {PlaymatCardTemplates.Card}.")
        )
            .CopyInert()
            .Named(name);

    private static SceneObject Half(string name, float z) =>
        (
            Templates.Load(PlaymatCardTemplates.Card)
            ?? throw new InvalidOperationException($"There is no template {PlaymatCardTemplates.Card}.")
        )
            .CopyInert()
            .Named(name)
            .At(0f, 0f, z)
            .Rotated(y: HalfTurn)
            .Scaled(HalfScale);

    /// <summary>An attached card drawn as a round token at its card's edge.</summary>
    private static SubscriptionProvider Pip(string template) => Shared(template);

    private static SubscriptionProvider Renderer(string name, Vector3 size, SceneObject look, params Component[] parts) =>
        new SceneObject(name, look.At(0f, FaceLift, 0f))
            .With(new SubscriptionProvider(), new MonoElement { Size = size }, new BoxCollider { Size = size })
            .With(parts)
            .AsTemplate()
            .GetComponent<SubscriptionProvider>()!;
}
