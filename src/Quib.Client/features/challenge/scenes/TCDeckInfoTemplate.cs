using static jux.play.LeagueTypes;

namespace jux.challenge;

/// <summary>
/// The dialog of a tray deck's record in the challenge: its box and name, how many trainers of each league it has beaten, and the
/// cards or upgrades that it has won.
/// </summary>
public static class TCDeckInfoTemplate
{
    private const float Width = 560f;
    private const float BoxSize = 120f;
    private const float InfoWidth = Width - BoxSize - 2f * Space.Huge - Space.Large;

    [Template(ViewTCDeckInfoOnSelect.DeckInfoTemplate)]
    private static SceneObject Build()
    {
        var box = Ui.Picture(null, BoxSize, BoxSize).Named("DeckBox").Get(out TextureWidget boxPicture);
        var boxTexture = new AssetBundleTexture { Texture = boxPicture, RunOnStart = false };
        box.With(boxTexture, new SetDeckBoxTextureFromSelectedTCDeck { texture = boxTexture });
        var name = Ui.Heading(null, InfoWidth, Pivot.Left).Named("DeckName").Get(out JuxFTPTextArea nameLabel);
        name.With(new DisplaySelectedTCDeckName { label = nameLabel });

        SceneObject league(League which, string key) => LeagueRow(InfoWidth, which, key).Named("League." + which);

        var unlocks = UnlockRow(InfoWidth);

        var info = Ui.Column(
            Space.Medium,
            Pivot.Left,
            name,
            Ui.Caption(ChallengeTexts.DeckInfoTrainers, InfoWidth, align: Pivot.Left),
            league(League.Gold, ChallengeTexts.GoldLeague),
            league(League.Platinum, ChallengeTexts.PlatinumLeague),
            league(League.CityChampionship, ChallengeTexts.CityLeague),
            Ui.Divider(InfoWidth),
            unlocks
        );
        var content = Ui.Column(
            Space.Large,
            Ui.Row(Space.Large, Pivot.Top, box, info),
            Ui.PrimaryButton(null)
                .Named("OK")
                .Showing(DialogModelKey.Confirm)
                .Closing(DialogResults.Confirm)
                .OnKey(Key.Return)
                .OnKey(Key.Escape)
        );
        return Ui.Dialog("DeckInfo", Width, content).With(new SubscriptionProvider()).OnLayer(Ui.Layer);
    }

    /// <summary>
    /// How many of a league's trainers a deck has beaten: what the count counts at the left, the count at the right, and a bar under
    /// them. The hall's tray shows it for the chosen deck in the league shown, and the deck's record for each league.
    /// </summary>
    internal static SceneObject LeagueRow(float width, League league, string key)
    {
        var count = Ui.Caption(null, width, align: Pivot.Right).Named("Count").Get(out JuxFTPTextArea countLabel);
        return CountedBar(width, Ui.Caption(key, width, align: Pivot.Left), count, out var bar)
            .With(
                new DisplayDeckInfoLeagueProgress
                {
                    league = league,
                    label = countLabel,
                    slider = bar,
                }
            );
    }

    /// <summary>
    /// How many of a deck's cards its wins have unlocked: a header for the kind of deck, the count at the right, and a bar. The hall
    /// shows it beside the chosen deck and the deck's record shows it again.
    /// </summary>
    internal static SceneObject UnlockRow(float width)
    {
        var unlockHeader = Ui.Caption(null, width, align: Pivot.Left).Named("UnlockHeader").Get(out JuxFTPTextArea headerLabel);
        var unlockCount = Ui.Caption(null, width, align: Pivot.Right).Named("UnlockCount").Get(out JuxFTPTextArea unlockLabel);
        return CountedBar(width, unlockHeader, unlockCount, out var unlockSlider)
            .Named("Unlocks")
            .With(
                new DisplayTCUnlockInfoFromDeckType { header = headerLabel },
                new DeckUnlockInfoProgress
                {
                    label = unlockLabel,
                    slider = unlockSlider,
                    foreground = unlockSlider.Foreground,
                    nonBasicTint = Palette.Success,
                }
            );
    }

    /// <summary>A caption over a bar of the given width, and the count that the bar shows at the right end of the caption's line.</summary>
    internal static SceneObject CountedBar(float width, SceneObject caption, SceneObject count, out WidgetSlider slider) =>
        Ui.Column(Space.Tiny, Pivot.Left, Ui.Stack(caption, count), Ui.ProgressBar(width).Get(out slider));
}
