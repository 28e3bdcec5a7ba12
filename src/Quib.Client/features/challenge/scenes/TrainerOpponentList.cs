/*
 * Builds the objects of a sideways row of trainer tiles and wires them together; no trainer's data
 * is read here. Build makes the heading and the list, and gives the list a data source and the
 * tile from OpponentItem to show its entries with. OpponentItem makes the widgets first, keeping
 * references to them through Get, and then hands those references to the behaviours attached at
 * its end. The tile therefore starts blank, with null texts and portrait. The sizes and positions
 * come from the static usings.
 */
using static jux.challenge.TrainerChallengeScene;
using static jux.play.LeagueTypes;

namespace jux.challenge;

/// <summary>The league hall's row of the league's trainers, each a tile that the player chooses the next opponent from.</summary>
public static class TrainerOpponentList
{
    /// <summary>The league's trainers in order: portrait, name, stars, and a lock on those not yet open.</summary>
    public static SceneObject Build()
    {
        var source = new TrainerChallengeOpponentListDataSource();
        // The last argument is the width of one entry. It is the same OpponentWidth that the tile
        // uses for its box and its MutableBounds, so the three must change together.
        var list = SidewaysList.Build("Opponents", OpponentListWidth, OpponentHeight, OpponentItem(), source, OpponentWidth);
        // The heading's height is reckoned from the row's own: half a tile plus Space.Large above
        // OpponentsY. It keeps its distance when the tile's height changes.
        return new SceneObject(
            "TrainersOfTheLeague",
            Ui.Heading(ChallengeTexts.LeagueTrainers, OpponentListWidth, Pivot.Left)
                .At(ListX, OpponentsY + OpponentHeight / 2f + Space.Large),
            list.At(ListX, OpponentsY)
        );
    }

    internal static SceneObject OpponentItem()
    {
        var renderer = new TCOpponentRenderer();
        // One receiver serves two places: it is attached to the tile and also given to
        // ExplainLockedTCOpponent, so both must get this same instance.
        var lockedTooltip = new BasicStringUITooltipReceiver();
        var portrait = Ui.Picture(null, PortraitSize, PortraitSize).Named("Portrait").Get(out TextureWidget picture);
        var name = Ui.Text(null, TextLook.Strong, OpponentWidth - Space.Medium).Named("Name").Get(out JuxFTPTextArea nameLabel);
        // Under the name, the colours of the deck that the trainer plays.
        var colours = Ui.Caption(null, OpponentWidth - Space.Medium).Named("DeckColours").Get(out JuxFTPTextArea coloursLabel);
        // The names count from 1, "Star1" upwards, and the array keeps that order when it is
        // handed to SetDisplayFromFullStarsGained.
        var stars = Enumerable
            .Range(1, TrainerChallengeScenario.MaxStars)
            .Select(star => Ui.Icon(Icons.StarFilled, StarSize, Palette.Chosen).Named("Star" + star))
            .ToArray();
        // The outlines use the same count, size and gap as the filled stars and are stacked with
        // them in one place, so that each filled star falls on its outline. Change one row and the
        // other must follow.
        var emptyStars = Ui.Row(
            Space.Tiny,
            [.. Enumerable.Range(1, TrainerChallengeScenario.MaxStars).Select(_ => Ui.Icon(Icons.Star, StarSize, Palette.MutedText))]
        );
        var check = Ui.Icon(Icons.Check, StarSize, Palette.Success).Named("AllStars");
        var prize = Ui.Icon(Icons.Gift, StarSize, Palette.MutedText).Named("Prize").Get(out SpriteWidget prizeIcon);
        // Disc and padlock form one object, so that a single entry in shownWhenLocked covers both.
        // It stands at the portrait's position, one step nearer, and the disc's 0.8 alpha lets the
        // picture show faintly through.
        var locked = Ui.Stack(
                Ui.Sprite(Sprites.Disc, 48f, 48f, Palette.Night.WithAlpha(0.8f)),
                Ui.Icon(Icons.Lock, ControlSize.Icon, Palette.MutedText)
            )
            .Named("Locked");
        var beaten = Ui.Icon(Icons.Medal, ControlSize.Icon, Palette.Success).Named("Beaten").Get(out SpriteWidget beatenIcon);
        // The glow's sprite keeps a margin for its haze, so that its arrow lies on the ground's.
        var selection = Ui.Sprite(
                Sprites.ChevronGlow + Sprites.PlaceFirst,
                OpponentWidth + Space.Large,
                OpponentHeight + Space.Large,
                Palette.Chosen
            )
            .Named("Selected")
            .Get(out SpriteWidget selected);
        var glow = Ui.Glow(OpponentWidth, OpponentHeight, Palette.Selectable).Named("Highlight").Get(out SpriteWidget highlight);
        // The highlight goes straight to the renderer, which was made before the glow existed; the
        // other marks go to behaviours of their own.
        renderer.MouseOverHighlight = highlight;
        // The ground is an arrow shaped by the trainer's place in the row; behind it, the league's rim once every star is won.
        var chevron = Ui.Sprite(Sprites.ChevronOpen + Sprites.PlaceFirst, OpponentWidth, OpponentHeight)
            .Named("Chevron")
            .Get(out SpriteWidget chevronSprite);
        // One rim for each league, all in the same place. They differ only in name and in the
        // league given to their behaviour.
        var rims = new[] { League.Gold, League.Platinum, League.CityChampionship }
            .Select(league =>
            {
                // Space.Small larger than the tile in both directions, so half of that shows as an
                // edge on each side of the chevron.
                var rim = Ui.Sprite(Sprites.BackerGold + Sprites.PlaceFirst, OpponentWidth + Space.Small, OpponentHeight + Space.Small)
                    .Named("TrophyBacker." + league)
                    .Get(out SpriteWidget rimSprite);
                // Only the sprite is switched off, not its object, so the tile starts without a
                // rim while the behaviour's object stays active.
                rimSprite.Enabled = false;
                // The behaviour gets the bare sprite names, without the place suffix that the
                // rim's first sprite carries.
                return rim.With(
                    new DisplayTCOpponentTrophyBacker
                    {
                        backer = rimSprite,
                        league = league,
                        goldSprite = Sprites.BackerGold,
                        platinumSprite = Sprites.BackerPlatinum,
                        citySprite = Sprites.BackerCity,
                    }
                );
            })
            .ToArray();
        // A lower third coordinate is nearer the viewer: glow 1, selection 0.7, rims 0.5, chevron
        // 0, portrait and texts -1, lock and medal -2. A new part needs a depth that fits this
        // order.
        return Ui.Box(
                "Opponent",
                OpponentWidth,
                OpponentHeight,
                glow.At(0f, 0f, 1f),
                new SceneObject("TrophyBackers", rims).At(0f, 0f, 0.5f),
                chevron,
                selection.At(0f, 0f, 0.7f),
                portrait.At(0f, Space.Huge, -1f),
                locked.At(0f, Space.Huge, -2f),
                beaten.At(OpponentWidth / 2f - Space.Large, OpponentHeight / 2f - Space.Large, -2f),
                name.At(0f, -Space.Large + Space.Tiny / 2f, -1f),
                colours.At(0f, -Space.Huge - Space.Small - Space.Tiny / 2f, -1f),
                Ui.Stack(emptyStars, Ui.Row(Space.Tiny, stars)).At(-Space.Medium, -OpponentHeight / 2f + Space.Large, -1f),
                Ui.Row(Space.Tiny, check, prize).At(OpponentWidth / 2f - Space.Huge - Space.Tiny, -OpponentHeight / 2f + Space.Large, -1f)
            )
            .Solid()
            .With(lockedTooltip)
            .With(
                new MutableBounds { Size = new Vector3(OpponentWidth, OpponentHeight, 1f) },
                new SubscriptionProvider(),
                new DragRelay(),
                renderer,
                new DisplayTCOpponentName { label = nameLabel },
                new DisplayTCOpponentImage { picture = picture },
                new DisplayTCOpponentDeckColors { label = coloursLabel },
                new DisplayFromSelectedOpponent { selectionSprite = selected },
                new SetDisplayFromFullStarsGained
                {
                    stars = stars,
                    checkMark = check,
                    prize = prizeIcon,
                },
                new DisplayTCOpponentBeaten { beatenMark = beatenIcon },
                new SetStatusFromUnavailableTCOpponent { shownWhenLocked = [locked] },
                new ExplainLockedTCOpponent { tooltip = lockedTooltip },
                new SetLabelColorFromTCOpponentAvailable { label = nameLabel },
                new SetSpriteColorFromTCOpponentAvailable { widget = picture },
                new DisplayTCBackgroundChevron
                {
                    chevron = chevronSprite,
                    availableAtlas = Skin.Atlas,
                    unavailableAtlas = Skin.Atlas,
                }
            )
            .OnLayer(Ui.Layer);
    }
}
