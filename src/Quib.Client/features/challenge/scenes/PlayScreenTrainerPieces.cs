using static jux.challenge.TCPlayScene;
using static jux.play.LeagueTypes;

namespace jux.challenge;

/// <summary>
/// The trainer challenge's own pieces of the play screen: the leagues with their stars, the station map, the trainers and the callout.
/// </summary>
internal static class PlayScreenTrainerPieces
{
    private const float TrainerRowHeight = 88f;
    private const float PortraitSize = 72f;
    private const float CalloutPortrait = 64f;
    private const float StarSize = 20f;
    private const float NextStarLabelWidth = 76f;
    private const float NextStarPrizeWidth = 120f;
    private const float StationSize = ControlSize.Smallest;
    private const float StationPitch = 56f;
    private const float StationLine = 3f;

    /// <summary>The trainers of a league, for whom the station map keeps room.</summary>
    private const int LeagueTrainers = 3;

    /// <summary>The league's trainers as stations on a line, each marked by how far the player has come with them.</summary>
    internal static SceneObject StationMap(PlayScreenTrainerListDataSource trainers)
    {
        var grid = new WidgetGrid { CellSize = new(StationPitch, StationSize), Arrangement = Orientation.Horizontal };
        var map = new SubwayMapController
        {
            grid = grid,
            completedPrefab = Station("Beaten", Icons.Check, Palette.Success, clickable: true),
            completedWithDifferentDeckPrefab = Station("BeatenWithAnotherDeck", Icons.Check, Palette.MutedText, clickable: true),
            uncompletedPrefab = Station("Open", Icons.Play, Palette.Chosen, clickable: true),
            lockedPrefab = Station("Locked", Icons.Lock, Palette.MutedText, clickable: false),
            trainerDataSource = trainers,
        };
        var width = StationPitch * LeagueTrainers;
        // The first station stands at the grid's origin, on the left of the map's room.
        return Ui.Box("StationMap", width, StationSize, new SceneObject("Stations").With(grid).At(-width / 2f + StationSize / 2f, 0f, -1f))
            .With(map);
    }

    /// <summary>One station: a line back to the one before, and a mark on it that can be pressed unless the trainer is locked.</summary>
    private static SceneObject Station(string name, string icon, Color color, bool clickable)
    {
        var line = Ui.Sprite(Sprites.Solid, StationPitch - StationSize, StationLine, Palette.Edge)
            .Named(SubwayMapController.LineName)
            .At(-StationPitch / 2f, 0f, 1f);
        var mark = clickable
            ? Ui.IconButton(icon, StationSize).Set<SpriteWidget>(face => face.Color = Color.White).With<SubwayMapRenderer>()
            : Ui.Icon(icon, StationSize * 0.6f, color);
        if (clickable)
            mark.GetComponentsInChildren<SpriteWidget>(includeInactive: true).Last().Color = color;
        return new SceneObject("Station." + name, line, mark).OnLayer(Ui.Layer).AsTemplate();
    }

    internal sealed record LeagueParts(SceneObject Row, PlayScreenSetLeague Control);

    internal static LeagueParts LeagueChoice(
        League league,
        string key,
        PlayScreenOptionController controller,
        PlayScreenOption option,
        PlayScreenTrainerListDataSource trainers
    )
    {
        var lockIcon = Ui.Icon(Icons.Lock, ControlSize.Icon, Palette.MutedText).Named("Locked").Inactive();
        var radio = Ui.Radio(key, ChoiceWidth).Named("League." + league);
        var stars = Stars("LeagueStars");
        var control = new PlayScreenSetLeague
        {
            league = league,
            controller = controller,
            option = option,
            trainerDataSource = trainers,
            lockIcon = lockIcon,
            lockSprites = [.. radio.GetComponentsInChildren<Widget>(includeInactive: true)],
            starsGauge = stars.RequireComponent<ItemGauge>(),
        };
        radio.With(control);
        return new(Ui.Row(Space.Small, radio, stars, lockIcon), control);
    }

    /// <summary>Four stars, lit up to the number won.</summary>
    private static SceneObject Stars(string name)
    {
        var stars = Enumerable
            .Range(0, MaxStars)
            .Select(index => Ui.Icon(Icons.Star, StarSize, Palette.Chosen).Named($"Star{index}"))
            .ToArray();
        return Ui.Row(Space.Tiny, stars)
            .Named(name)
            .With(new ItemGauge { items = [.. stars.Select(star => star.RequireComponent<SpriteWidget>())] });
    }

    /// <summary>
    /// The chosen trainer's portrait, name, a line about them and the stars won from them; the Society's warden before a choice.
    /// </summary>
    internal static SceneObject TrainerCallout()
    {
        var width = ContentWidth;
        // The well is as wide as the trainers' rows above it: its margins, the portrait and the gap beside it leave the rest to the text.
        var textWidth = width - CalloutPortrait - Space.Medium - 2f * Space.Small;
        var portrait = Ui.Picture(null, CalloutPortrait, CalloutPortrait).Named("CalloutPortrait").Get(out TextureWidget picture);
        var stars = Stars("CalloutStars");
        var quote = Ui.Caption(null, textWidth, lines: 2, align: Pivot.Left).Named("CalloutQuote").Get(out JuxFTPTextArea quoteText);
        // What the next star pays: tokens for the first three, a pack for the fourth.
        var quantity = Ui.Caption(null, NextStarPrizeWidth - ControlSize.SmallIcon - Space.Tiny, align: Pivot.Left)
            .Named("CoinQuantity")
            .Get(out JuxFTPTextArea quantityText);
        var coins = Ui.Row(Space.Tiny, Ui.TokenCoin(ControlSize.SmallIcon), quantity).Named("CoinReward");
        var pack = Ui.Row(
                Space.Tiny,
                Ui.Icon(Icons.Pack, ControlSize.SmallIcon, Palette.Chosen),
                Ui.Caption(ChallengeTexts.CalloutPack, NextStarPrizeWidth - ControlSize.SmallIcon - Space.Tiny, align: Pivot.Left)
            )
            .Named("PackReward");
        var nextLabel = Ui.Caption(ChallengeTexts.CalloutNextStar, NextStarLabelWidth, align: Pivot.Right).Named("NextStar");
        var prize = Ui.Box("NextStarPrize", NextStarPrizeWidth, StarSize).Placing(Pivot.Left, coins).Placing(Pivot.Left, pack);
        var starsRow = Ui.Row(Space.Small, stars, nextLabel, prize);
        var name = Ui.Text(null, TextLook.Strong, textWidth - Space.Medium - Ui.SizeOf(starsRow).X, align: Pivot.Left)
            .Named("CalloutName")
            .Get(out JuxFTPTextArea nameText);
        var subFrame = new SceneObject("CalloutStarsFrame", starsRow);
        var callout = new TrainerAvatarCallout
        {
            portraitSprite = picture,
            portraitLabel = nameText,
            quoteLabel = quoteText,
            defaultPortraitLabelKey = ChallengeTexts.CalloutHost,
            defaultCalloutLabelKey = ChallengeTexts.CalloutHostLine,
            subFrame = subFrame,
            starGauge = stars.RequireComponent<ItemGauge>(),
            zamoCoinReward = coins,
            zamoCoinQuantityLabel = quantityText,
            boosterPackLabel = pack,
            rewardLabel = nextLabel,
        };
        return Ui.Well(
                Ui.Row(
                    Space.Medium,
                    Pivot.Top,
                    portrait,
                    Ui.Column(
                        Space.Tiny,
                        Pivot.Left,
                        Ui.Row(Space.Medium, name, Ui.Box("Stars", Ui.SizeOf(starsRow).X, StarSize, subFrame)),
                        quote
                    )
                )
            )
            .Named("TrainerCallout")
            .With(callout);
    }

    /// <summary>
    /// A trainer: portrait, name and the colours of their deck; a locked one greyed, with a lock in place of the colours.
    /// </summary>
    internal static SceneObject TrainerRow(bool locked)
    {
        var rowWidth = ContentWidth;
        var renderer = new PlayScreenTrainerRenderer
        {
            Identifier = locked ? PlayScreenTrainerListDataSource.LockedTrainerTemplate : PlayScreenTrainerListDataSource.TrainerTemplate,
        };
        var stars = locked ? null : Stars("TrainerStars");
        var textLeft = -rowWidth / 2f + PortraitSize + 2f * Space.Medium;
        var textWidth = rowWidth - PortraitSize - 3f * Space.Large - (stars is null ? ControlSize.Icon : Ui.SizeOf(stars).X);
        var picture = Ui.Picture(null, PortraitSize, PortraitSize).Named("Portrait").Get(out TextureWidget portrait);
        if (locked)
            portrait.Color = Palette.MutedText.WithAlpha(0.5f);
        JuxFTPTextArea? colourText = null;
        var colours = locked
            ? Ui.Icon(Icons.Lock, ControlSize.Icon, Palette.MutedText).Named("Locked").At(rowWidth / 2f - Space.Large, 0f, -1f)
            : Ui.Text(null, TextLook.Muted, textWidth, align: Pivot.Left)
                .Named("Colours")
                .Get<JuxFTPTextArea>(out colourText!)
                .At(textLeft + textWidth / 2f, -Space.Medium + 2f, -1f);
        var row = Ui.ListRow(
            renderer,
            rowWidth,
            TrainerRowHeight,
            picture.At(-rowWidth / 2f + Space.Medium + PortraitSize / 2f, 0f, -1f),
            Ui.Text(null, locked ? TextLook.Muted : TextLook.Strong, textWidth, align: Pivot.Left)
                .Named("Name")
                .Get(out renderer.nameLabel)
                .At(textLeft + textWidth / 2f, locked ? 0f : Space.Medium - 2f, -1f),
            colours,
            stars?.At(rowWidth / 2f - Space.Large - Ui.SizeOf(stars).X / 2f, 0f, -1f)
        );
        renderer.trainerSprite = portrait;
        renderer.starGauge = stars?.GetComponent<ItemGauge>();
        renderer.colorsLabel = colourText;
        return row;
    }
}
