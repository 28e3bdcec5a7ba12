using static jux.challenge.TrainerChallengeScene;
using static jux.play.LeagueTypes;

namespace jux.challenge;

/// <summary>
/// The deck tray of the league hall, docked along the screen's bottom: the chosen deck with its box and league progress, the decks to
/// choose from, and Challenge. A tab on its top edge folds it down and brings it back.
/// </summary>
public static class TrainerChallengeTray
{
    private const float TrayHeight = 176f;
    private const float HandleWidth = 150f;
    private const float HandleHeight = 28f;
    private const string HandleName = "TrayHandle";
    private const string FoldArrow = "Fold";
    private const string UnfoldArrow = "Unfold";

    /// <summary>
    /// The tray's dock stands a small margin above the screen's bottom edge, whatever the window's shape. The content that holds it is
    /// centred half a header below the screen's centre, which its anchor takes to be the content's own.
    /// </summary>
    private static readonly Vector2 TrayDockOffset = new(0f, ControlSize.HeaderHeight / 2f + Space.Small + TrayHeight / 2f);

    // Wide enough for the name of every ready-made deck, "Hearth and Hammer" the longest, at its own size.
    private const float DeckWidth = 154f;
    private const float DeckHeight = 150f;
    private const float DeckListWidth = 4f * DeckWidth + 3f * Space.Small;
    private const float DeckBoxSize = 84f;

    /// <summary>The ring of a tray deck's trophy, which fits the margin beside the deck's box.</summary>
    private const float CornerRingSize = 28f;
    private const float ChosenWidth = 340f;
    private const float DeckInfoWidth = ChosenWidth - DeckBoxSize - Space.Medium;

    public static SceneObject Build(SubscriptionProvider provider)
    {
        var source = new TrainerChallengeDeckListDataSource();
        var empty = Ui.Body(ChallengeTexts.NoLeagueDecks, DeckListWidth, lines: 2).Named("NoDecks").Inactive();
        source.NoDecksObject = empty;
        var list = SidewaysList.Build("Decks", DeckListWidth, DeckHeight, DeckItem(), source, DeckWidth);

        var box = Ui.Picture(null, DeckBoxSize, DeckBoxSize).Named("SelectedDeckBox").Get(out TextureWidget boxPicture);
        var boxTexture = new AssetBundleTexture { Texture = boxPicture, RunOnStart = false };
        box.With(boxTexture, new DisplaySelectedTCDeckbox { texture = boxTexture });
        var deckName = Ui.Heading(null, DeckInfoWidth, Pivot.Left).Named("SelectedDeckName").Get(out JuxFTPTextArea deckLabel);
        deckName.With(new DisplaySelectedTCDeckName { label = deckLabel });
        // The selected deck's count of the shown league's trainers beaten: one row for each league, of which the shown league's stands.
        (League League, string Key)[] counted =
        [
            (League.Gold, ChallengeTexts.TrayGoldTrainersBeaten),
            (League.Platinum, ChallengeTexts.TrayPlatinumTrainersBeaten),
            (League.CityChampionship, ChallengeTexts.TrayCityTrainersBeaten),
        ];
        var progressRows = counted
            .Select(row => TCDeckInfoTemplate.LeagueRow(DeckInfoWidth, row.League, row.Key).Named("Beaten." + row.League))
            .ToArray();
        // Until the hall's leagues arrive, the first league's row stands alone.
        foreach (var later in progressRows.Skip(1))
            later.Inactive();
        var progressRow = Ui.Stack(progressRows)
            .Named("LeagueProgress")
            .With(new ShowCurrentLeagueRow { leagues = [.. counted.Select(row => row.League)], rows = progressRows });

        var unlockRow = TCDeckInfoTemplate.UnlockRow(DeckInfoWidth);

        var play = Ui.PrimaryButton(ChallengeTexts.Challenge, ControlSize.ButtonWidth, Icons.Play)
            .Named("StartLeagueGame")
            .Get(out ImageButton playButton);
        play.With(
            new InitiateTCGameOnSelect { collider = play.RequireComponent<BoxCollider>(), provider = provider },
            new SetColliderStatusFromSelectedTCDeck { button = playButton }
        );
        var left = -TrayWidth / 2f + Space.Large;
        var infoX = left + DeckBoxSize + Space.Medium + DeckInfoWidth / 2f;
        var listLeft = left + ChosenWidth + Space.Large;
        var tray = new SceneObject(
            "DeckTray",
            // The tab stands on the tray's top edge, clear of it.
            TrayHandle().At(TrayWidth / 2f - Space.Large - HandleWidth / 2f, TrayHeight / 2f + HandleHeight / 2f + Space.Tiny, 1.5f),
            Ui.Panel(TrayWidth, TrayHeight).At(0f, 0f, 1f),
            Ui.Caption(ChallengeTexts.StepDeck, ChosenWidth, align: Pivot.Left).At(left + ChosenWidth / 2f, TrayHeight / 2f - Space.Large),
            box.At(left + DeckBoxSize / 2f, -Space.Small),
            deckName.At(infoX, Space.Large),
            progressRow.At(infoX, -Space.Small),
            unlockRow.At(infoX, -Space.Huge - Space.Medium),
            Ui.Stack(list, empty).At(listLeft + DeckListWidth / 2f, 0f),
            play.At(listLeft + DeckListWidth + Space.Large + ControlSize.ButtonWidth / 2f, 0f),
            // Above Challenge, the filter that narrows the tray to one colour.
            Ui.PopupList("DeckColour", ControlSize.ButtonWidth)
                .With(new TCDeckSortDropdown { imageSize = VersusPlayScene.ColourIconSize, nonImageSize = VersusPlayScene.ColourNameSize })
                .At(
                    listLeft + DeckListWidth + Space.Large + ControlSize.ButtonWidth / 2f,
                    TrayHeight / 2f - Space.Medium - ControlSize.Height / 2f
                )
        );
        var fold = new ToggleTCDeckTrayOnSelect { trayAnimator = tray.AddComponent(new Animator(TrayFold())) };
        tray.FindChild(HandleName)!.With(fold);
        // The dock keeps to the bottom edge; the tray folds down from it and back up to it.
        return new SceneObject("DeckTrayDock", tray).With(new WidgetAnchor { Side = Pivot.Bottom, Offset = TrayDockOffset });
    }

    /// <summary>
    /// The tab on the tray's top edge that folds the tray down to itself, so that the whole hall shows, and brings it back up; its arrow
    /// points the way the tray will go.
    /// </summary>
    private static SceneObject TrayHandle()
    {
        var caption = Ui.Text(
            ChallengeTexts.StepDeck,
            TextLook.Strong,
            HandleWidth - ControlSize.SmallIcon - 2f * Space.Medium,
            align: Pivot.Left
        );
        var arrowX = -HandleWidth / 2f + Space.Medium + ControlSize.SmallIcon / 2f;
        return Ui.Pressable(
                HandleName,
                Sprites.Button,
                HandleWidth,
                HandleHeight,
                Ui.Icon(Icons.Down, ControlSize.SmallIcon, Palette.Text).Named(FoldArrow).At(arrowX, 0f),
                Ui.Icon(Icons.Up, ControlSize.SmallIcon, Palette.Text).Named(UnfoldArrow).At(arrowX, 0f).Inactive(),
                caption.At(arrowX + ControlSize.SmallIcon / 2f + Space.Small + Ui.SizeOf(caption).X / 2f, 0f)
            )
            .WithTooltip(ChallengeTexts.TrayFold);
    }

    /// <summary>The tray open on its dock, sliding down until only its tab shows, and sliding back up.</summary>
    private static AnimatorController TrayFold()
    {
        const string fold = HandleName + "/Content/" + FoldArrow;
        const string unfold = HandleName + "/Content/" + UnfoldArrow;
        const float open = 0f;
        // A strip of the tray stays under its tab, like the edge of a drawer.
        const float folded = open - TrayHeight;
        return new AnimatorController()
            .Parameter(ToggleTCDeckTrayOnSelect.TrayOpenParameter, ParameterKind.Bool, initial: 1f)
            .State(new AnimationClip("Open").MoveY("", (0f, open)).Activate(fold, (0f, true)).Activate(unfold, (0f, false)))
            .To("Folding", When.False(ToggleTCDeckTrayOnSelect.TrayOpenParameter))
            .State(
                new AnimationClip("Folding", Motion.Flight)
                    .MoveY("", (0f, open), (Motion.Flight, folded, Easing.InCubic))
                    .Activate(fold, (0f, false))
                    .Activate(unfold, (0f, true))
            )
            .To("Opening", When.True(ToggleTCDeckTrayOnSelect.TrayOpenParameter))
            .State(
                new AnimationClip("Opening", Motion.Flight)
                    .MoveY("", (0f, folded), (Motion.Flight, open, Easing.OutCubic))
                    .Activate(fold, (0f, true))
                    .Activate(unfold, (0f, false))
            )
            .To("Folding", When.False(ToggleTCDeckTrayOnSelect.TrayOpenParameter));
    }

    private static SceneObject DeckItem()
    {
        var renderer = new TCDeckRenderer();
        var picture = Ui.Picture(null, DeckBoxSize, DeckBoxSize).Named("DeckBox").Get(out TextureWidget widget);
        var texture = new AssetBundleTexture { Texture = widget, RunOnStart = false };
        picture.With(texture);
        var name = Ui.Text(null, TextLook.Strong, DeckWidth - 2f * Space.Tiny).Named("Name").Get(out JuxFTPTextArea nameLabel);
        var colours = Ui.Text(null, TextLook.Caption, DeckWidth - Space.Medium).Named("Colours").Get(out JuxFTPTextArea colourLabel);
        var banned = Ui.Icon(Icons.Blocked, ControlSize.Icon, Palette.Danger).Named("Banned").Inactive().Get(out SpriteWidget bannedIcon);
        var selection = Ui.Sprite(Sprites.RowSelected, DeckWidth, DeckHeight).Named("Selected").Get(out SpriteWidget selected);
        var glow = Ui.Glow(DeckWidth, DeckHeight, Palette.Selectable).Named("Highlight").Get(out SpriteWidget highlight);
        renderer.MouseOverHighlight = highlight;
        renderer.BannedCardIcon = bannedIcon;
        // Under the name, how many of its cards the deck has unlocked; a gift while there are more to win.
        var unlockBar = Ui.ProgressBar(DeckWidth - 2f * Space.Medium).Named("UnlockBar").Get(out WidgetSlider unlockSlider);
        var toWin = Ui.Icon(Icons.Gift, ControlSize.SmallIcon, Palette.Brass).Named("CardsToWin");
        // In the corner, the trophy of the league shown, on a deck that has beaten some of its trainers: lit once it has beaten them all.
        var trophies = new[] { League.Gold, League.Platinum, League.CityChampionship }
            .Select(
                (league, index) =>
                {
                    var backer = Ui.Sprite(Sprites.Ring, CornerRingSize, CornerRingSize)
                        .Named("TrophyBacker")
                        .Get(out SpriteWidget backerSprite);
                    var icon = Ui.Icon(Icons.Trophy, CornerRingSize - Space.Small - Space.Tiny, Palette.MutedText)
                        .Named("Trophy")
                        .Get(out SpriteWidget trophyIcon);
                    return new SceneObject("Trophy." + league, backer, icon.At(0f, 0f, -0.5f)).With(
                        new DisplayIconFromLeagueCompleteStatus
                        {
                            league = league,
                            trophy = trophyIcon,
                            backer = backerSprite,
                            completeColor = LeagueColors[index],
                            incompleteColor = Palette.MutedText,
                        }
                    );
                }
            )
            .ToArray();
        // The corner's marks stand in the middle of the margin beside the box, clear of it.
        var cornerX = -(DeckWidth + DeckBoxSize) / 4f;
        var view = Ui.IconButton(Icons.Eye, ControlSize.Smallest)
            .Named("ViewDeck")
            .WithTooltip(VersusTexts.ViewDeck)
            .With(new ViewTCDeckOnSelect());
        var about = Ui.IconButton(Icons.Info, ControlSize.Smallest)
            .Named("DeckInfo")
            .WithTooltip(ChallengeTexts.DeckInfo)
            .With(new ViewTCDeckInfoOnSelect());
        return Ui.Box(
                "Deck",
                DeckWidth,
                DeckHeight,
                glow.At(0f, 0f, 1f),
                Ui.Sprite(Sprites.RowDark, DeckWidth, DeckHeight),
                selection.At(0f, 0f, -0.5f),
                picture.At(0f, Space.Large + Space.Tiny, -1f),
                // A banned card marks the box itself; its record opens from the corner above the deck's cards.
                banned.At(DeckBoxSize / 2f - Space.Medium, Space.Large + Space.Tiny - DeckBoxSize / 2f + Space.Medium, -2f),
                new SceneObject("Trophies", trophies).At(cornerX, DeckHeight / 2f - Space.Large, -2f),
                toWin.At(cornerX, DeckHeight / 2f - Space.Huge - Space.Large, -2f),
                view.At(-cornerX, DeckHeight / 2f - Space.Huge - Space.Large, -2f),
                about.At(-cornerX, DeckHeight / 2f - Space.Large, -2f),
                name.At(0f, -Space.Large - Space.Tiny, -1f),
                colours.At(0f, -Space.Huge - Space.Medium + Space.Tiny, -1f),
                unlockBar.At(0f, -DeckHeight / 2f + Space.Medium, -1f)
            )
            .Solid()
            .With(
                new MutableBounds { Size = new Vector3(DeckWidth, DeckHeight, 1f) },
                new SubscriptionProvider(),
                new DragRelay(),
                renderer,
                new DisplayTCDeckName { label = nameLabel },
                new DisplayTCDeckColors { label = colourLabel },
                new SetDeckBoxTexture { texture = texture },
                new DisplayFromSelectedDeck { selectionSprite = selected },
                new SetTCDeckUnlockProgressBar
                {
                    slider = unlockSlider,
                    foreground = unlockSlider.Foreground,
                    nonBasicTint = Palette.Success,
                },
                new SetDisplayFromUnlockStatus { shownWhileLocked = [toWin] }
            )
            .OnLayer(Ui.Layer);
    }
}
