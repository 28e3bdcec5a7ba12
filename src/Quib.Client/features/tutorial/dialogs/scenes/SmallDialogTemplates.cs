/*
 * Builds the small tutorial dialog and the contents for its top frame, each as a template
 * registered under one of the path constants, by which Templates.Load finds it. The methods nest
 * Ui calls, catch the widgets they need through out arguments, and wire them into the components
 * that fill them at run time. The dialog itself gets one slot per guide from Guide, which also
 * adds that guide's line to a list shared with the speech bubble, so the guides must be built
 * before the bubble.
 */
namespace jux.tutorial;

/// <summary>The small tutorial dialog and what its top frame can show.</summary>
public static class SmallDialogTemplates
{
    public const string SmallDialog = "tutorial/SmallDialog";
    public const string Tokens = "tutorial/content/Tokens";
    public const string FirstDeck = "tutorial/content/FirstDeck";
    public const string CardUnlock = "tutorial/content/CardUnlock";
    public const string Achievement = "tutorial/content/Achievement";
    public const string Booster = "tutorial/content/Booster";

    private const float Width = 640f;
    /// <summary>
    /// The width left for content once a Huge margin is taken from both sides of the dialog.
    /// </summary>
    private const float Room = Width - 2f * Space.Huge;
    private const float FrameHeight = 196f;
    private const float PortraitSize = 96f;
    /// <summary>
    /// At 108 against the portrait's 96, the ring stands out by 6 on each side.
    /// </summary>
    private const float RingSize = PortraitSize + 12f;
    /// <summary>
    /// Leaves 6 on each side of the 108 wide ring; it is also the width of the name below.
    /// </summary>
    private const float SlotWidth = 120f;
    /// <summary>
    /// Sets both the height of the bubble and the line count of each guide's text, so the two
    /// change together.
    /// </summary>
    private const float SpeechLines = 3f;
    /// <summary>
    /// Scales the card in the unlock template and is handed to the dialog as unlockedCardScale, so
    /// a change here reaches both.
    /// </summary>
    private const float CardScale = 0.42f;
    private const float EmblemSize = 96f;

    /// <summary>The tokens' coin fills most of the emblem's ring, its own rim just inside the brass one.</summary>
    private const float CoinShare = 0.72f;
    private const float DeckBoxSize = 150f;

    /// <summary>The button to the collection is wider than most: its caption is a short sentence.</summary>
    private const float CollectionButtonWidth = 224f;

    private const float BadgeSize = 168f;
    private const float BadgeLines = 3f;

    /// <summary>A medium pack is a little taller than the top frame.</summary>
    private const float PackScale = 0.86f;

    /// <summary>
    /// The order of the slots from first to last. The dialog's trainers and nuxSprites both follow
    /// it, so the same index means the same guide in each.
    /// </summary>
    private static readonly FteTrainer[] Row = [FteTrainer.Tulk, FteTrainer.Onya, FteTrainer.Tasni];

    [Template(SmallDialog)]
    private static SceneObject smallDialog()
    {
        // Made before its widgets because the buttons below need its closeClicked and okayClicked;
        // the remaining fields are filled in as the parts come into being.
        var dialog = new NUXSmallDialog { trainers = Row, unlockedCardScale = CardScale };
        var picture = Ui.Picture(null, DeckBoxSize, DeckBoxSize).Named("Picture").Get(out TextureWidget image).Inactive();
        dialog.optionalExpImage = image;
        // No asset is named at this point, so the loader must not run by itself on start.
        dialog.assetBundleTexture = new AssetBundleTexture { Texture = image, RunOnStart = false };
        picture.With(dialog.assetBundleTexture);
        var speech = new List<SceneObject>();
        // ToList matters: Guide adds to speech as it runs, and a lazy query would build the guides
        // anew at each pass, leaving the dialog with sprites other than those on show.
        var sprites = Row.Select(trainer => Guide(trainer, speech)).ToList();
        // The row closes up to the middle around the guides that a dialog leaves out.
        var slotSize = Ui.SizeOf(sprites[0].Slot);
        // Each cell is a slot plus one gap, and the box holds as many cells as Row has guides.
        // Measuring the first slot is enough, since Guide builds them all to the same sizes.
        var slots = Ui.Box("Guides", Row.Length * (SlotWidth + Space.Medium), slotSize.Y, [.. sprites.Select(sprite => sprite.Slot)])
            .With(new ClosingUpGrid { Arrangement = Orientation.Horizontal, CellSize = new(SlotWidth + Space.Medium, slotSize.Y) });
        // The guides' texts all lie at the same spot in this bubble, so only one may hold words at
        // a time; NUXSprite.Reset empties the text of a guide that is not speaking.
        var bubble = Ui.Surface(Sprites.Parchment, Room, TextLook.Body.LineHeight * SpeechLines + 2f * Space.Medium, [.. speech])
            .Named("Speech");
        var content = Ui.Column(
            Space.Medium,
            Ui.Heading(null, Room).Showing(DialogModelKey.Title),
            Ui.Box("TopFrame", Room, FrameHeight, picture).As(out var frame),
            slots,
            bubble,
            Ui.Row(
                Space.Medium,
                Ui.Button(TutorialTexts.Close).Named("CloseTutorial").OnClick(dialog.closeClicked).OnKey(Key.Escape),
                Ui.PrimaryButton(TutorialTexts.Next).Named("NextLine").OnClick(dialog.okayClicked).OnKey(Key.Return)
            )
        );
        dialog.nuxSprites = [.. sprites.Select(sprite => sprite.Sprite)];
        // The frame that receives the content template; the dialog's own picture already sits in
        // it.
        dialog.topFrameContentContainer = frame.Transform;
        return Ui.Dialog("TutorialDialog", Width, content).With(new SubscriptionProvider(), dialog).OnLayer(Ui.Layer);
    }

    /// <summary>
    /// A guide's portrait in a brass ring that lights while the guide speaks, the name below, and its line in the bubble.
    /// </summary>
    private static (SceneObject Slot, NUXSprite Sprite) Guide(FteTrainer trainer, List<SceneObject> speech)
    {
        // Without a name set here the sprite would keep its default, and every slot would show
        // Tulk.
        var sprite = new NUXSprite { characterName = trainer.ToString() };
        // The two rings share a place and differ in depth, with the portrait in front of both. The
        // "default" portrait stands only until the sprite starts, when refreshPortrait picks one
        // by name and emotion.
        var slot = Ui.Column(
                Space.Tiny,
                Ui.Stack(
                    Ui.Sprite(Sprites.Ring, RingSize, RingSize, Palette.Chosen).Named("Speaking").As(out var active),
                    Ui.Sprite(Sprites.Ring, RingSize, RingSize, Palette.Edge).Named("Listening").As(out var inactive).At(0f, 0f, 0.5f),
                    Ui.Sprite(TutorArt.Portrait(trainer.ToString().ToLowerInvariant(), "default"), PortraitSize, PortraitSize)
                        .Named("Portrait")
                        .Get(out SpriteWidget portrait)
                        .At(0f, 0f, -1f)
                ),
                Ui.Caption(null, SlotWidth).Get(out JuxFTPTextArea name)
            )
            .Named(trainer.ToString());
        // The text is narrower than the bubble by a Large margin on each side.
        speech.Add(
            Ui.Text(null, TextLook.Body with { Color = Palette.Ink }, Room - 2f * Space.Large, (int)SpeechLines)
                .Named($"{trainer}Line")
                .Get(out JuxFTPTextArea line)
                .At(0f, 0f, -1f)
        );
        (sprite.portrait, sprite.frameActive, sprite.frameInactive, sprite.nameLabel, sprite.dialogText) = (
            portrait,
            active,
            inactive,
            name,
            line
        );
        // The sprite is attached only now that its fields are set, because its OnStart already
        // writes to the name label and the portrait.
        return (slot.With(sprite), sprite);
    }

    /// <summary>
    /// The coin is drawn at 96 * 0.72, about 69, inside the 96 wide ring.
    /// </summary>
    [Template(Tokens)]
    private static SceneObject tokens() => Emblem("Tokens", Ui.TokenCoin(EmblemSize * CoinShare), TutorialTexts.TokensCaption);

    /// <summary>The redeemed deck's box beside its caption, and the button that finds it in the collection.</summary>
    [Template(FirstDeck)]
    private static SceneObject firstDeck()
    {
        // One provider for the whole template: the button and the controller hold the same
        // instance that is attached to the root below. Separate instances would cut them off from
        // the data given to the root.
        var provider = new SubscriptionProvider();
        var picture = Ui.Picture(null, DeckBoxSize, DeckBoxSize).Named("DeckPicture").Get(out TextureWidget box);
        // Shared by the controller and PCDNuxRenderer, so whichever of them loads a picture, it
        // lands in the same box.
        var loader = new AssetBundleTexture { Texture = box, RunOnStart = false };
        var button = new FirstThemeDeckGoToCollectionsButton { provider = provider };
        // As wide as Room allows beside the box and the gap; the caption below it uses the same
        // width.
        var name = Ui.Text(null, TextLook.Strong, Room - DeckBoxSize - Space.Large).Named("DeckName").Get(out JuxFTPTextArea deckName);
        return Ui.Row(
                Space.Large,
                picture.With(loader, new FirstThemeDeckRedeemedController { texture = loader, provider = provider }),
                Ui.Column(
                    Space.Medium,
                    name,
                    Ui.Caption(TutorialTexts.FirstDeckCaption, Room - DeckBoxSize - Space.Large),
                    Ui.Button(TutorialTexts.FirstDeckToCollection, CollectionButtonWidth).Named("FirstDeckToCollection").With(button)
                )
            )
            .Named("FirstDeck")
            .With(provider, new PCDNuxRenderer { content = loader, label = deckName })
            .OnLayer(Ui.Layer);
    }

    /// <summary>The card that the win unlocked, drawn whole.</summary>
    [Template(CardUnlock)]
    private static SceneObject cardUnlock() =>
        new SceneObject("CardUnlock", CardTemplates.Front().Scaled(CardScale)).With<SubscriptionProvider>().OnLayer(Ui.Layer);

    /// <summary>The achievement's badge beside its title and what it was given for; the dialog loads its picture.</summary>
    [Template(Achievement)]
    private static SceneObject achievement()
    {
        // What Room leaves for the title and description beside the 168 wide badge and the gap.
        const float TextWidth = Room - BadgeSize - Space.Large;
        var picture = Ui.Picture(null, BadgeSize, BadgeSize).Named("AchievementPicture").Get(out TextureWidget image);
        var loader = new AssetBundleTexture { Texture = image, RunOnStart = false };
        // Made first so that the calls below can write the frame, title and description straight
        // into its fields through out arguments. This needs them to stay fields, as a property
        // cannot be passed so. The badge is attached only after all are filled.
        var badge = new AchievementBadge { picture = loader };
        return Ui.Row(
                Space.Large,
                Ui.Stack(
                    picture.With(loader),
                    Ui.Picture(null, BadgeSize, BadgeSize).Named("AchievementFrame").Get(out badge.frame).At(0f, 0f, -1f)
                ),
                Ui.Column(
                    Space.Small,
                    Pivot.Left,
                    Ui.Text(null, TextLook.Heading, TextWidth, align: Pivot.Left).Named("AchievementTitle").Get(out badge.title),
                    Ui.Text(null, TextLook.Body, TextWidth, (int)BadgeLines, Pivot.Left)
                        .Named("AchievementDescription")
                        .Get(out badge.description)
                )
            )
            .Named("Achievement")
            .With(badge)
            .OnLayer(Ui.Layer);
    }

    /// <summary>Where the dialog puts the pack that it is about, scaled to stand whole in the top frame.</summary>
    [Template(Booster)]
    private static SceneObject booster()
    {
        // The box keeps the pack's unscaled size and the scale applies to the whole, so a pack put
        // inside shrinks with it. At 0.86 a height of up to about 227 fits the 196 high frame.
        var size = UnivItemTemplates.PictureSize(UnivRenderSize.Medium);
        return Ui.Box("Booster", size.X, size.Y).Scaled(PackScale).OnLayer(Ui.Layer);
    }

    /// <summary>
    /// Disc, ring and picture share one centre, and the picture's depth of -1 brings it in front of
    /// the other two.
    /// </summary>
    private static SceneObject Emblem(string name, SceneObject picture, string caption) =>
        Ui.Column(
                Space.Small,
                Ui.Stack(
                    Ui.Sprite(Sprites.Disc, EmblemSize, EmblemSize, Palette.Panel),
                    Ui.Sprite(Sprites.Ring, EmblemSize, EmblemSize, Palette.Brass),
                    picture.At(0f, 0f, -1f)
                ),
                Ui.Caption(caption, Room)
            )
            .Named(name)
            .OnLayer(Ui.Layer);
}
