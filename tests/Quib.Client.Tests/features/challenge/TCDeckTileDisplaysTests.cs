/*
 * Shows small tiles carrying the tray's display components, hands them deck data through a
 * SubscriptionProvider and checks the widgets after a Step. The first two tests cover a deck's
 * unlock bar and league trophy, the third the material box that follows the selected deck, and the
 * last the lookup of renamed boxes. A SelectedData holder is the state that deck data, league data
 * and box share, so a test must pass the same holder to each part that should see the selection.
 */
using jux.challenge;
using static jux.play.LeagueTypes;
using static Quib.Client.Tests.features.challenge.TrainerLeagues;

namespace Quib.Client.Tests.features.challenge;

public sealed class TCDeckTileDisplaysTests : ThemedFixture
{
    private const int GoldTrainers = 5;

    /// <summary>
    /// The decks and trainers built here set attributes from GameAttributes, so the definitions are
    /// initialized before a test body runs.
    /// </summary>
    public TCDeckTileDisplaysTests() => AttributeDefinitions.Initialize(GameAttributes.Lookup);

    /// <summary>
    /// The basic deck expects a full bar left white and no mark; the other expects a quarter of the
    /// bar, the nonBasicTint and the mark.
    /// </summary>
    [Theory]
    [InlineData("Basic Ember Deck", 7, 1f, false, false)]
    [InlineData("Ember Deck", 3, 0.25f, true, true)]
    public void A_tray_deck_shows_its_unlocked_cards_as_a_bar_and_a_mark_while_more_are_to_win(
        string storedName,
        int unlocked,
        float value,
        bool tinted,
        bool moreToWin
    )
    {
        var tint = Palette.Success;
        var bar = Ui.ProgressBar(200f).Get(out WidgetSlider slider);
        // The bar starts in a colour that neither case expects, so the colour check passes only if
        // the component has written one.
        slider.Foreground.Color = Palette.Danger;
        var mark = new SceneObject("MoreToWin");
        var tile = Show(
            new SceneObject("Tile", bar, mark).With(
                new SubscriptionProvider(),
                new SetTCDeckUnlockProgressBar
                {
                    slider = slider,
                    foreground = slider.Foreground,
                    nonBasicTint = tint,
                },
                new SetDisplayFromUnlockStatus { shownWhileLocked = [mark] }
            )
        );
        var deck = Deck(storedName, unlocked);

        // The data is set once the tile is shown, and the Step after it lets the subscribed
        // components react before anything is asserted.
        tile.GetComponentInChildren<SubscriptionProvider>()!
            .SetData(new DataComposition(new TCDeckData(deck, new SelectedData<TCDeckData>(null))));
        Step();

        Assert.Equal(value, slider.Value, 3);
        Assert.Equal(tinted ? tint : Color.White, slider.Foreground.Color);
        Assert.Equal(moreToWin, mark.ActiveSelf);
    }

    [Theory]
    // Gold shown: none beaten hides the trophy, some beaten dims it, all beaten lights it.
    [InlineData(League.Gold, 0, false, false)]
    [InlineData(League.Gold, 2, true, false)]
    [InlineData(League.Gold, GoldTrainers, true, true)]
    // Another league shown: the Gold trophy stays hidden however many were beaten.
    [InlineData(League.Platinum, GoldTrainers, false, false)]
    public void A_tray_deck_shows_the_trophy_of_the_league_shown_once_it_has_beaten_some_of_its_trainers(
        League current,
        int beaten,
        bool shown,
        bool complete
    )
    {
        var (lit, dim) = (Palette.Brass, Palette.MutedText);
        var trophySprite = Ui.Icon(Icons.Trophy, 20f).Get(out SpriteWidget trophy);
        var backerSprite = Ui.Sprite(Sprites.Ring, 28f, 28f).Get(out SpriteWidget backer);
        var tile = Show(
            new SceneObject("Tile", trophySprite, backerSprite).With(
                new SubscriptionProvider(),
                new DisplayIconFromLeagueCompleteStatus
                {
                    league = League.Gold,
                    trophy = trophy,
                    backer = backer,
                    completeColor = lit,
                    incompleteColor = dim,
                }
            )
        );
        var model = new PlayScreenModel();
        var deck = Deck("Ember Deck", 0);
        var gold = AddLeague(model, League.Gold, GoldTrainers);
        AddLeague(model, League.Platinum, 3);
        // A win is recorded per trainer under the deck's id. With 2 of 5 beaten the trophy is
        // shown in the dim colour, and with 5 of 5 in the lit one.
        foreach (var trainer in gold.Take(beaten))
            trainer.DeckResults[deck.DeckID!] = new DeckResults { Wins = 1 };
        // A loss alone does not count as beating a trainer.
        gold[^1].DeckResults.TryAdd(deck.DeckID!, new DeckResults { Losses = 1 });
        // This has to be set before TCLeagueData is built, because its constructor takes the
        // remembered league from the model.
        model.SelectedLeague = current;
        var selected = new SelectedData<TCDeckData>(null);
        // The result is discarded, but composing puts the league data beside the holder. The
        // tile's own composition carries only the deck data, so this holder is what connects it to
        // the league shown.
        _ = new DataComposition(new TCLeagueData(model), selected);

        tile.GetComponentInChildren<SubscriptionProvider>()!.SetData(new DataComposition(new TCDeckData(deck, selected)));
        Step();

        Assert.Equal((shown, shown), (trophy.Enabled, backer.Enabled));
        // A hidden trophy may have any colour, so colours are compared only when it is shown.
        if (shown)
            Assert.Equal((complete ? lit : dim, complete ? lit : dim), (trophy.Color, backer.Color));
    }

    [Fact]
    public void The_material_box_follows_the_selected_decks_box_and_keeps_one_data_for_the_scene()
    {
        new SceneObject("Content").Tagged(Finder.TAG).Surviving().WithContentManagers().Spawn();
        // The cache is cleared after the tagged content object is spawned and before the box
        // exists, so that a lookup made earlier cannot hide the new object.
        Finder.ClearCache();
        var view = new SceneObject("Box")
            .With(new MeshRenderer { SharedMesh = Mesh.UnitQuad, SharedMaterial = new(Shader.Plain, null) })
            .With(out SubscriptionProvider boxProvider, new SubscriptionProvider())
            .With(out AssetBundleMaterial material, new AssetBundleMaterial { RunOnStart = false })
            .With(new DisplaySelectedTCBundleBox { material = material });
        // The box sits under the hall's provider but has a provider of its own, which
        // SetupTCDeckboxData fills from the hall's selection.
        Show(
            new SceneObject(
                "Hall",
                new SceneObject("PlayerDeckBox", view).With(new SetupTCDeckboxData { deckBoxProvider = boxProvider })
            ).With(out SubscriptionProvider hall, new SubscriptionProvider())
        );
        var selected = new SelectedData<TCDeckData>(null);
        hall.SetData(new DataComposition(selected));
        Step();

        // Without a selected deck nothing is made.
        Assert.Null(boxProvider.Data);

        selected.Selected = new TCDeckData(Deck("Ember Deck", 0, box: "emberbox"), selected);
        Step();
        // This instance is kept for the identity check below: a second selection must change the
        // asset name inside the same data, not replace the data.
        var data = boxProvider.Data!.TryGetOne<TCDeckBoxData>()!;
        Assert.Equal("pcdBoxes/emberbox", data.AssetName);
        Assert.Equal("pcdBoxes/emberbox", material.AssetName);
        Assert.Equal("pcdBoxes/_default_deckbox", material.DefualtAssetRequest);

        selected.Selected = new TCDeckData(Deck("Tide Deck", 0, box: "tidebox"), selected);
        Step();
        Assert.Same(data, boxProvider.Data!.TryGetOne<TCDeckBoxData>());
        Assert.Equal("pcdBoxes/tidebox", material.AssetName);
        TakeErrors();
    }

    /// <summary>
    /// A name found in the map is exchanged for its new one, and a name absent from it comes back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("oldember", "emberbox")]
    [InlineData("tidebox", "tidebox")]
    [InlineData("", "")]
    public void A_renamed_box_is_looked_up_under_its_new_name(string stored, string expected) =>
        Assert.Equal(expected, QuibDeckExtensions.CurrentBoxName(stored, new Dictionary<string, string> { ["oldember"] = "emberbox" }));

    /// <summary>
    /// Each call makes a new DeckID, so results recorded for one deck never match another of the
    /// same name. The box attribute is left unset when no box is given.
    /// </summary>
    private static DeckRecord Deck(string name, int unlocked, string? box = null)
    {
        var attributes = new MutableAttributes();
        // The attribute holds one more than the number of unlocked cards, so 3 unlocked cards are
        // stored as 4.
        attributes.SetAttribute(GameAttributes.Int201360, unlocked + 1);
        if (box is not null)
            attributes.SetAttribute(GameAttributes.BoxImage, box);
        return new(new DeckID(Guid.NewGuid()), name, null, attributes, null);
    }
}
