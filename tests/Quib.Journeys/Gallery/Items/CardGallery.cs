/*
 * Checks how cards are drawn on a page of slots and how the card zoom steps, expands and closes.
 * Each journey signs in as a guest and opens its page before it looks up cards. On the page of
 * slots, Page makes boxes that each carry a data provider, Cards names a card for each box, and
 * Fill puts a view under the provider and then hands over the data. The zoom journeys start from
 * an empty page and go through CardZoomManager, reading the outcome from the open dialog.
 */
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Journeys.Gallery;

/// <summary>Cards of every kind as the menus draw them, in three sizes, shining, greyed and missing.</summary>
public sealed class CardGallery
{
    /// <summary>
    /// Heights of the slots; Slot works out the width from the proportions of the card template.
    /// </summary>
    private const float Large = 266f;
    private const float Medium = 182f;
    private const float Small = 112f;

    [Fact]
    public void Cards_show_their_pictures_foils_greying_and_stand_ins_in_three_sizes() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            GalleryPage.LeaveTheLandingPage();
            var page = player.OpenGallery("Cards", Page);

            var shown = new Dictionary<string, CardImageRenderer>();
            foreach (var (slot, card) in Cards())
                shown[slot] = Fill(page, slot, card);
            // Filling a slot does not grey its card, so this is asked of the renderer afterwards.
            shown["Unowned"].grayUnowned(true);
            // Keeps the stage to real time for as long as the registry reports a load. It is set
            // before the first wait, so that the stage's clock does not run ahead of the loading.
            player.Stage.KeepRealTimeWhile(() => CardImageLoadingRegistry.IsImageLoading);
            // Kept short, so that the shot can catch the cards before their pictures arrive.
            player.Wait(0.1f);
            player.GalleryShot("cards-loading");

            // Until loading ends, a default picture would not tell whether the real one exists, so
            // the checks of ImageIsDefault have to wait for this.
            player.WaitUntil(() => !CardImageLoadingRegistry.IsImageLoading);
            player.Wait(1f);
            Assert.True(shown["Missing"].ImageIsDefault);
            Assert.True(shown["Missing"].AssetErrorButton!.ActiveSelf);
            Assert.Contains("Lantern Oil", shown["Missing"].GetComponentsInChildren<JuxFTPTextArea>().Select(label => label.Text));
            Assert.False(shown["Galaxy"].ImageIsDefault);
            Assert.True(shown["Unowned"].IsUnownedGrey);
            Assert.True(shown["TwoFoils"].SecondFoil!.SceneObject.ActiveSelf);
            player.GalleryShot("cards");

            // The foil's shader time is read twice, 2.5 seconds apart. It has to differ, by no set
            // amount.
            var phase = shown["Galaxy"].InternalFoilMaterial!.GetFloat(ShaderProperty.Time);
            player.Wait(2.5f);
            Assert.NotEqual(phase, shown["Galaxy"].InternalFoilMaterial!.GetFloat(ShaderProperty.Time));
            player.GalleryShot("cards-shimmer");
        });

    [Fact]
    public void Clicking_through_the_card_zoom_steps_along_the_list_and_stops_at_its_end() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            GalleryPage.LeaveTheLandingPage();
            player.OpenGallery("Card zoom", () => Ui.Gap(0f));
            var cards = Finder.FindOrThrow<ArchetypesUtil>();
            // Numbers 1, 2 and 3 at indexes 0, 1 and 2, each looked up by number, so the order
            // inside the set does not matter.
            List<ArchetypeComponent> line =
            [
                .. new[] { 1, 2, 3 }.Select(number =>
                    cards
                        .SetCache["QN1"]
                        .Select(id => cards.GetArchetype(id)!)
                        .First(card => card.TryGetOne<CardSetData>()?.CollectionNumber == number)
                ),
            ];
            var evolution = EvolutionCell(line[0]);
            // Polled and not asserted at once, as the card need not be grey in the frame in which
            // the cell is made.
            player.WaitUntil(() => evolution.cardRenderer.Front!.GetComponentInChildren<CardImageRenderer>()!.IsUnownedGrey);
            Assert.Equal("×0", evolution.GetComponentInChildren<OwnedPanel>()!.OwnedText.Value);
            // Removed before the zoom opens, so that only the dialog's own parts are on the
            // screen.
            evolution.SceneObject.Destroy();

            var heard = new List<int>();
            var zooms = Finder.FindOrThrow<CardZoomManager>();

            // Only the first of the two equal calls passes a listener. One popup and a heard index
            // of 2 together show that the second call neither opens another dialog nor drops that
            // listener.
            zooms.ZoomCard(line, 1, carouselScrollUpdate: (_, moved) => heard.Add(moved.SelectedIndex));
            zooms.ZoomCard(line, 1);
            player.WaitUntilShown("NextCard");
            Assert.Single(Finder.FindOrThrow<PopupManagerBehaviour>().Popups);
            player.WaitForThePictures();
            // The picture is saved by hand in a folder under the artifacts, whose path must be
            // set, as Path.Combine throws on null.
            var folder = Directory.CreateDirectory(Path.Combine(Folders.Artifacts!, "screens", "cards"));
            File.WriteAllBytes(Path.Combine(folder.FullName, "zoom.png"), player.Screenshot("zoom").EncodePng());

            player.Click("NextCard");
            player.Wait(0.3f);
            var dialog = World.FindComponent<CardZoomDialog>()!;
            Assert.Same(line[2], dialog.ShownCard);
            // One step from index 1 leads to 2, the last, and is heard once. This is checked
            // before the steps back, which may add to the list.
            Assert.Equal([2], heard);
            Assert.False(player.CanClick("NextCard"));

            // Two steps back, from 2 through 1 to 0.
            player.Click("PreviousCard");
            player.Click("PreviousCard");
            Assert.Same(line[0], dialog.ShownCard);
            player.Click("Close");
            player.WaitUntilGone("NextCard");

            var banned = cards
                .SetCache["QN1"]
                .Select(id => cards.GetArchetype(id)!)
                .First(card => card.TryGetOne<CardSetData>()?.CollectionNumber == 50);
            // Number 50 of the set has to be a banned card. It is zoomed alone, without a list to
            // step along.
            zooms.ZoomCard(banned);
            player.Click("Banned");
            player.WaitForText("This card is banned in every format");
            player.Screenshot("banned");
        });

    [Fact]
    public void Expanding_the_card_zoom_lists_the_evolution_line_and_a_card_chosen_there_is_zoomed() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            GalleryPage.LeaveTheLandingPage();
            player.OpenGallery("Card zoom", () => Ui.Gap(0f));
            var cards = Finder.FindOrThrow<ArchetypesUtil>();
            var set = cards.SetCache["QN1"].Select(id => cards.GetArchetype(id)!).ToList();
            // Wants a creature whose line has both a basic and a first stage. The "is var" pattern
            // always matches; it only names the result, so that one call serves both counts.
            var zoomed = set.First(card =>
                EvolutionsRenderUtil.GetEvolutions(card, null, CollectionDefinitions.FormatType.Unlimited) is var line
                && line.Basic.Count > 0
                && line.Stage1.Count > 0
                && card.IsVexling()
            );
            // The second card gives the dialog something to step to, so that the later absence of
            // NextCard means something.
            Finder.FindOrThrow<CardZoomManager>().ZoomCard([zoomed, set[0]], 0);
            player.WaitUntilShown("Expand");
            var dialog = World.FindComponent<CardZoomDialog>()!;
            Assert.False(player.Sees("Evolutions"));

            player.Click("Expand");
            // Seeing a card of the line is not enough: Expand must be clickable again too, or the
            // next click could come while the dialog is still opening.
            player.WaitUntil(() => player.Sees("EvolutionCard") && player.CanClick("Expand"));
            var module = dialog.GetComponent<CardZoomDialogEvolutionModule>()!;
            Assert.Equal("Basic", module.GroupLabels[0]);
            Assert.Contains("Stage 1", module.GroupLabels);
            player.WaitForThePictures();
            var folder = Directory.CreateDirectory(Path.Combine(Folders.Artifacts!, "screens", "cards"));
            File.WriteAllBytes(Path.Combine(folder.FullName, "zoom-evolutions.png"), player.Screenshot("zoom-evolutions").EncodePng());

            // A card of the second group, the first stage, is zoomed in place of the one the list was opened on.
            var stage = module.renderSources[1];
            // Rows run one ahead of cards in this list: row 1 shows cards[0]. The click and the
            // IsSelected check both count by row.
            var chosen = stage.cards[0];
            player.Click(stage.list.VisibleCells.First(cell => cell.Row == 1));
            player.WaitUntil(() => dialog.ShownCard?.ArchetypeID == chosen.ArchetypeID);
            // The chosen card comes from the evolution line and not from the list being stepped
            // along, so no index is selected there and NextCard is gone.
            Assert.Equal(-1, dialog.cardList!.selectedIndex);
            Assert.False(player.Sees("NextCard"));
            Assert.True(stage.IsSelected(1));
            Assert.True(player.Sees("Chosen"));
            player.Screenshot("zoom-evolution-chosen");

            // The same button closes the list again.
            player.Click("Expand");
            player.WaitUntil(() => !player.Sees("EvolutionCard") && player.CanClick("Expand"));
            Assert.False(dialog.IsExpanded);
            player.Click("Close");
            // The first dialog has to be gone before the next zoom, or the wait for Expand could
            // be met by the old one.
            player.WaitUntilGone("Expand");

            // A card that is no creature lists its prints, itself among them, and the label says so even when it is the only one.
            var trainer = set.First(card =>
                card.IsTrainer()
                && EvolutionsRenderUtil.GetEvolutions(card, null, CollectionDefinitions.FormatType.Unlimited).Basic.Count == 1
            );
            Finder.FindOrThrow<CardZoomManager>().ZoomCard([trainer], 0);
            player.WaitUntilShown("Expand");
            player.Click("Expand");
            player.WaitUntil(() => player.Sees("EvolutionCard") && player.CanClick("Expand"));
            // Looked up again, because the module found earlier belongs to the closed dialog.
            module = World.FindComponent<CardZoomDialog>()!.GetComponent<CardZoomDialogEvolutionModule>()!;
            Assert.Equal(new[] { "All prints" }, module.GroupLabels);
            // The filter above asked for a count of exactly 1, so the only print listed is the
            // card itself.
            Assert.Equal(new[] { trainer.ArchetypeID }, module.renderSources[0].cards.Select(card => card.ArchetypeID));
            player.WaitForThePictures();
            player.Screenshot("zoom-prints");
        });

    /// <summary>A cell of the zoom's evolution line, for a card that a guest does not own.</summary>
    private static CardZoomEvolutionRenderer EvolutionCell(ArchetypeComponent card)
    {
        // An object that carries a template for its instantiator, standing for one part of the
        // cell.
        static SceneObject holder(string name, string template) =>
            new SceneObject(name).With(new TriggeredInstantiator { Template = Templates.Load(template) });
        // The children are made first, and their out variables then supply the instantiators that
        // the renderer is given in With, so the two calls cannot change places.
        var cell = new SceneObject("Evolution")
            .Holding(
                holder("Card", CardZoomTemplates.ZoomedCard).As(out var front),
                holder("Owned", OwnedPanel.TemplatePath).As(out var owned),
                holder("Locked", OwnedLockedPanel.TemplatePath).As(out var locked)
            )
            .With(
                new CardZoomEvolutionRenderer
                {
                    instantiator = front.GetComponent<TriggeredInstantiator>()!,
                    OwnedPanelFactory = owned.GetComponent<TriggeredInstantiator>()!,
                    OwnedLockedPanelFactory = locked.GetComponent<TriggeredInstantiator>()!,
                }
            )
            .OnLayer(Ui.Layer)
            .Spawn()
            .GetComponent<CardZoomEvolutionRenderer>()!;
        // The cell is spawned before its card renderer is used. The card's identity then serves to
        // look up the count, which is "×0" for a card that the guest lacks.
        cell.cardRenderer.Data = card;
        cell.SetCardCount(card.ArchetypeID);
        return cell;
    }

    /// <summary>
    /// Each name here must also be yielded by Cards, and the other way round: Fill throws for a
    /// card without a slot, and a slot without a card stays empty.
    /// </summary>
    private static SceneObject Page() =>
        Ui.Column(
            Space.Medium,
            Ui.Row(Space.Medium, Slot("Galaxy", Large), Slot("TwoFoils", Large), Slot("Etched", Large), Slot("Unowned", Large)),
            Ui.Row(
                Space.Medium,
                Slot("Trainer", Medium),
                Slot("Energy", Medium),
                Slot("Missing", Medium),
                Slot("Plain", Small),
                Slot("Squares", Small),
                Slot("Cosmos", Small),
                Slot("Stadium", Small)
            )
        );

    /// <summary>
    /// The width keeps the template's proportions. The provider marks the box as a slot for Fill,
    /// which searches by the bare name.
    /// </summary>
    private static SceneObject Slot(string name, float height) =>
        Ui.Box(name, height * CardTemplates.Width / CardTemplates.Height, height).With(new SubscriptionProvider());

    /// <summary>The cards of the slots, found in the server's sets by number, and one that no bundle holds.</summary>
    private static IEnumerable<(string Slot, DataComposition Card)> Cards()
    {
        // As an iterator this runs only while the caller loops over it, by which time the page is
        // open.
        var cards = Finder.FindOrThrow<ArchetypesUtil>();
        // Throws if the set is unknown or has no such number; cards without set data are passed
        // over.
        DataComposition numbered(string set, int number) =>
            cards
                .SetCache[set]
                .Select(id => cards.GetArchetype(id)!)
                .First(card => card.TryGetOne<CardSetData>()?.CollectionNumber == number)
                .Composition!;
        // Takes the first match over all sets, so the card depends on their order in the table.
        DataComposition first(Func<ArchetypeComponent, bool> test) =>
            cards.SetCache.Values.SelectMany(ids => ids).Select(id => cards.GetArchetype(id)!).First(test).Composition!;

        yield return ("Galaxy", numbered("QN1", 3));
        yield return ("TwoFoils", numbered("KTLM1", 56));
        yield return ("Etched", numbered("QN1", 47));
        yield return ("Unowned", numbered("QN1", 2));
        yield return ("Trainer", first(card => card.TryGetOne<CardTypeData>() is { IsTrainer: true, TrainerType: TrainerTypes.Supporter }));
        yield return ("Energy", first(card => card.TryGetOne<CardTypeData>() is { IsBasicEnergy: true }));
        yield return ("Missing", Missing());
        yield return ("Plain", numbered("QN1", 1));
        yield return ("Squares", numbered("QN1", 50));
        yield return ("Cosmos", numbered("QN1", 52));
        yield return ("Stadium", first(card => card.TryGetOne<CardTypeData>() is { IsTrainer: true, TrainerType: TrainerTypes.Stadium }));
    }

    /// <summary>A trainer of a set that the manifest does not list.</summary>
    private static DataComposition Missing()
    {
        // Supplies the texts for the keys used below. The journey looks for this name among the
        // labels of the card whose picture is missing.
        L.Localizer.SetPairs([
            KeyValuePair.Create("gallery.missing", "Lantern Oil"),
            KeyValuePair.Create("gallery.missing.text", "Draw 2 cards."),
        ]);
        var attributes = new MutableAttributes();
        attributes.SetAttribute(A.Name, new LocalizableText("gallery.missing"));
        attributes.SetAttribute(A.GameText, new LocalizableText("gallery.missing.text"));
        // The set has no pictures to offer, which is what leaves the card on its default picture
        // with the error button showing.
        attributes.SetAttribute(A.Set, "ZZ9");
        attributes.SetAttribute(A.CollectionNumber, 12);
        attributes.SetAttribute(A.CardType, CardTypes.TrainerCard);
        attributes.SetAttribute(A.TrainerType, TrainerTypes.Item);
        return ArchetypeFactory.CreateArchetype(new ArchetypeID(Guid.NewGuid()), attributes).Composition!;
    }

    private static CardImageRenderer Fill(SceneObject page, string slot, DataComposition card)
    {
        var provider = page.GetComponentsInChildren<SubscriptionProvider>().Single(each => each.SceneObject.Name == slot);
        var view = InstantiateUtil.Instantiate(Templates.Load(CardTemplates.Card)!, provider.Transform, true);
        // Scales the view evenly until its height is that of the slot. Were the template 532 high,
        // a slot of 266 would give a scale of 0.5.
        view.Transform.LocalScale = Vector3.One * (Ui.SizeOf(provider.SceneObject).Y / CardTemplates.Height);
        // The view gets its card through the provider above it and not directly, so it has to be
        // in place under the provider first.
        provider.SetData(card);
        return view.GetComponentOrThrow<CardImageRenderer>();
    }
}
