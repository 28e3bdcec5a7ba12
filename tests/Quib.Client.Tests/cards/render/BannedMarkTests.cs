/*
 * Covers how a card's bans reach the player: as dialog text, as a button that appears, and as an
 * alert tied to the format chosen for play. The tests register a BannedItemManager, add bans as
 * pairs of an archetype ID and a comma-separated format list, give the card to the component under
 * test, and read back the text or the active state.
 */
namespace Quib.Client.Tests.cards.render;

public sealed class BannedMarkTests : CardRig
{
    /// <summary>
    /// The first case lists its formats out of order and expects Intermediate, Expanded, Legacy,
    /// Unlimited. Modified is shown under the standard text, and Intermediate uses the beginner
    /// symbol. All five formats together collapse into the single Body sentence, while Casual adds
    /// no row and leaves the intro alone.
    /// </summary>
    [Theory]
    [InlineData(
        "Legacy,Intermediate,Expanded,Unlimited",
        "Intro|beginner Intermediate|expanded Expanded|legacy Legacy|unlimited Unlimited"
    )]
    [InlineData("Modified", "Intro|standard Standard")]
    [InlineData("Intermediate,Modified,Expanded,Legacy,Unlimited", "Everywhere")]
    [InlineData("Casual", "Intro")]
    public void The_banned_card_dialog_lists_the_formats_in_their_order_or_says_it_in_one_sentence(string formats, string rows)
    {
        AddTexts(
            (CardBannedInfoClickBehaviour.Intro, "Intro"),
            (CardBannedInfoClickBehaviour.Body, "Everywhere"),
            ("quibdeckmanager.deckmanagement.tab.intermediate", "Intermediate"),
            ("quibdeckmanager.deckmanagement.tab.standard", "Standard"),
            ("quibdeckmanager.deckmanagement.tab.expanded", "Expanded"),
            ("quibdeckmanager.deckmanagement.tab.legacy", "Legacy"),
            ("quibdeckmanager.deckmanagement.tab.unlimited", "Unlimited")
        );
        var bans = Managers.AddComponent<BannedItemManager>();
        var card = Creature(50).GetOne<ArchetypeComponent>();
        bans.Add([KeyValuePair.Create(card.ArchetypeID, formats)]);
        var mark = new SceneObject("Mark")
            .Holding(Ui.IconButton(Icons.Blocked).Get(out ImageButton button))
            .With(new CardBannedInfoClickBehaviour { GUIButton = button })
            .Spawn()
            .GetComponent<CardBannedInfoClickBehaviour>()!;
        Step();

        mark.card = card;

        Assert.True(button.SceneObject.ActiveSelf);
        // Shortens each symbol line to a bar and a name: "\n<img=symbols/standardqueue> Standard"
        // becomes "|standard Standard", the form used in the inline data.
        Assert.Equal(rows, mark.BodyText().Replace("\n<img=symbols/", "|").Replace("queue>", ""));
    }

    [Fact]
    public void The_mesh_banned_button_carries_the_title_and_shows_only_while_the_card_is_banned()
    {
        AddTexts((CardBannedInfoClickBehaviour.Header, "Banned card"));
        var bans = Managers.AddComponent<BannedItemManager>();
        var card = Creature(50).GetOne<ArchetypeComponent>();
        var mark = new SceneObject("Mark")
            .Holding(Ui.MeshButton(null, 120f, ControlSize.Smallest).Get(out FHWButton button))
            .With(new CardBannedInfoClickBehaviour { PersButton = button })
            .Spawn()
            .GetComponent<CardBannedInfoClickBehaviour>()!;
        Step();
        mark.Model = bans;

        mark.card = card;
        // Read while the card has no ban yet. The ban is added after the card is set, so the
        // button has to react to a change in the manager and not only to a new card.
        var before = button.SceneObject.ActiveSelf;
        bans.Add([KeyValuePair.Create(card.ArchetypeID, "Modified")]);
        Step();
        Step();

        Assert.Equal((false, true, "Banned card"), (before, button.SceneObject.ActiveSelf, button.Text));
    }

    [Fact]
    public void The_alert_lights_on_a_card_that_the_format_chosen_for_play_bans_and_goes_out_for_another_format()
    {
        var bans = Managers.AddComponent<BannedItemManager>();
        var play = new PlayScreenModel { SelectedDeckType = DeckDefinitions.DeckType.Expanded };
        Finder.FindOrThrow<FHWDataManager>().Add(play);
        var card = Creature(56);
        bans.Add([KeyValuePair.Create(card.GetOne<ArchetypeComponent>().ArchetypeID, "Expanded,Legacy")]);
        // The renderer is handed only its icon; the card comes through the provider on the parent.
        // The alert starts inactive, so a lit reading means that the renderer switched it on.
        new SceneObject("Card")
            .With(out SubscriptionProvider provider)
            .Holding(
                new SceneObject("Mark", new SceneObject("Alert").As(out var alert).Inactive()).With(
                    new CardBannedImageRenderer { AlertIcon = alert }
                )
            )
            .Spawn();
        provider.SetData(card);
        Step();
        // Saved now because the same alert object is read again after the format changes.
        var lit = alert.ActiveSelf;

        play.SelectedDeckType = DeckDefinitions.DeckType.Modified;
        // This ban names a different card, and neither card is banned in Modified, so the alert
        // must be out.
        bans.Add([KeyValuePair.Create(Creature(57).GetOne<ArchetypeComponent>().ArchetypeID, "Legacy")]);
        Step();

        Assert.Equal((true, false), (lit, alert.ActiveSelf));
    }
}
