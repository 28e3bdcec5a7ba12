/*
 * Plays visits to the avatar builder, its outfits dialog, the collection's wardrobe and the shop
 * through the game's own interface, then checks the client's controllers and, where it matters,
 * the server's stored state. A journey signs in, opens the page, and from there alternates clicks
 * with waits, because lists, figures and server answers arrive some frames after the click that
 * asks for them. Reading a controller without its wait would see the state before the click. The
 * expected values rest on the wardrobe's data and on what the player Wren owns in it.
 */
using Quib.Content.Avatars;
using Quib.LocalServer.Decks;
using static Quib.Journeys.Avatar.AvatarSteps;

namespace Quib.Journeys.Avatar;

/// <summary>The avatar page of the profile, where a player dresses their figure and saves it.</summary>
public sealed class AvatarBuilderJourneys
{
    [Fact]
    public void A_player_puts_on_a_cap_tries_the_other_figure_comes_back_saves_and_wears_the_cap_after_signing_in_again() =>
        Journey.Play(PutOnACapAndSave, AvatarScreens);

    /// <summary>The same, on the system's own pointer and keyboard in the real window.</summary>
    [RealEventsFact]
    public void A_player_puts_on_a_cap_tries_the_other_figure_comes_back_saves_and_wears_the_cap_after_signing_in_again_on_real_events() =>
        Journey.Play(PutOnACapAndSave, new JourneyOptions { RealEvents = true });

    /// <summary>
    /// One body for both journeys above, so its steps must hold for simulated input and for the
    /// system's real pointer and keyboard alike.
    /// </summary>
    private static void PutOnACapAndSave(Player player)
    {
        player.SignIn("Wren");
        player.WaitForTheLandingPage();
        var builder = OpenBuilder(player);
        Assert.Equal(GenderTypes.Male, builder.CurrentItemGender);
        // Nothing differs from the saved figure yet, so the button must be dark; it is checked
        // again, lit, once the cap is on.
        Assert.False(Save().IsEnabled);

        // Among the hats, the free one and the given one are offered; the earned one is not, since it is not owned.
        player.Click(L.LT(AvatarTexts.Clothes)!);
        player.Click("HatGroup");
        player.WaitUntil(() => builder.CurrentItemCategory == AvatarTypes.Group.Hat);
        // The names are sorted before comparing, so the list's own order does not matter, but the
        // expected names must stand in sorted order too. MNoHat is the bare head, offered as an
        // item like the others.
        Assert.Equal(["MHatCap", "MNoHat"], builder.CurrentItemsList.Select(AvatarUtil.AssetName).Order());
        player.Click(Item("MHatCap"));
        WaitForFigure(player, builder);
        Assert.Equal(Id("MHatCap"), builder.CurrentAvatarModel.Items[AvatarTypes.Group.Hat]);
        Assert.Equal("Field cap", Text(builder.CurrentlySelectedItemLabel));
        Assert.True(Save().IsEnabled);
        player.Wait(0.5f);
        player.Screenshot("builder");

        // The first switch to the other figure brings a random one from the server; switching back keeps the cap.
        var male = builder.CurrentAvatarModel;
        ShowTheSlightFigure(player, builder);
        Assert.Equal(GenderTypes.Female, builder.CurrentAvatarModel.Gender);
        // An asset's name begins with the letter of its figure, M or F, so the prefix shows that
        // the offered items changed along with the figure.
        Assert.All(builder.CurrentItemsList, item => Assert.StartsWith("F", AvatarUtil.AssetName(item), StringComparison.Ordinal));
        // She wears nothing of the man's: her face, hair and clothes are all her own.
        Assert.All(
            builder.CurrentAvatarModel.Items.Values,
            item => Assert.StartsWith("F", AvatarUtil.AssetName(item), StringComparison.Ordinal)
        );
        // Her outfit is random, so the expected caption is looked up from the hat she came with.
        // Hats are still the chosen group, which is why the caption names a hat.
        var hat = builder.CurrentAvatarModel.Items[AvatarTypes.Group.Hat];
        Assert.Equal(Name(hat), Text(builder.CurrentlySelectedItemLabel));
        player.Wait(0.5f);
        player.Screenshot("builder-female");
        player.Click("Male");
        WaitForFigure(player, builder);
        Assert.Same(male, builder.CurrentAvatarModel);

        // A skin tone is named as one, and its picture is tinted with its own colour.
        player.Click(L.LT(AvatarTexts.Body)!);
        player.Click("Skin_colorGroup");
        player.WaitUntil(() => builder.CurrentItemCategory == AvatarTypes.Group.Skin_color);
        player.Click(Item("MSkinx9A6544"));
        WaitForFigure(player, builder);
        Assert.Equal(L.LT(AvatarTexts.SkinLabel), Text(builder.CurrentlySelectedItemLabel));
        // The caption under the items says something of its own, not the group's name again.
        Assert.NotEqual(Text(builder.ItemCategoryLabel), Text(builder.CurrentlySelectedItemLabel));
        // The cell is found by the asset it shows. The tone's colour is written in its asset name,
        // 9A6544, and the texture must carry the same value.
        var walnut = World.FindComponents<AvatarItemsRenderer>().Single(cell => IsShowing(cell, "MSkinx9A6544"));
        Assert.Equal(Color.FromRgb(0x9A6544), walnut.ItemBundleTexture.Texture!.Color);

        // Leaving with unsaved changes asks first; staying keeps them.
        player.Click("Play");
        player.Click("Versus");
        player.WaitUntilShown(L.LT(AvatarTexts.UnsavedBody)!);
        // The menu closes for the question instead of standing over it.
        player.WaitUntilGone("Practice game");
        player.Screenshot("leaving-unsaved");
        player.Click(L.LT(CommonTexts.Cancel)!);
        player.WaitUntilGone(L.LT(AvatarTexts.UnsavedBody)!);
        // This model is present while the builder holds unsaved changes and null once they are
        // saved, as the check after saving shows. Cancelling must therefore leave it in place.
        Assert.NotNull(builder.SceneVerificationModel);

        player.Click("Save");
        player.WaitUntilShown(L.LT(AvatarTexts.SavedTitle)!);
        player.Click("OK");
        Assert.Null(builder.SceneVerificationModel);
        // The save is checked on the server's side as well: the avatar is kept as a deck on the
        // account's shelf, with the worn items' ids in its avatar pile. Single also fails if
        // saving had added a second avatar deck instead of replacing the first.
        var shelf = player.Stage.Server.Service<DeckShelf>();
        var account = (Guid)UserModel.User()!.AccountID!;
        var stored = player.Stage.Server.Change(() => shelf.Of(account).Single(deck => deck.IsAvatarDeck));
        Assert.Contains((Guid)Id("MHatCap"), stored.Piles[DeckWire.AvatarPile]);
        Assert.Contains((Guid)Id("MSkinx9A6544"), stored.Piles[DeckWire.AvatarPile]);

        new LogoutCommand().Execute();
        player.Launch();
        player.SignIn("Wren");
        player.WaitForTheLandingPage();
        // Looked up after the new launch, so that the cap is read from the figure loaded at this
        // sign-in and not from objects of the earlier session. The model is read once the full
        // body is ready.
        var manager = Finder.FindOrThrow<AvatarImageManager>();
        player.WaitUntil(() => manager.playerFullBody.IsReady);
        Assert.Equal(Id("MHatCap"), manager.playerAvatarModel!.Items[AvatarTypes.Group.Hat]);

        // Among the hats again, the worn mark rings the cap and not the bare head.
        var again = OpenBuilder(player);
        player.Click(L.LT(AvatarTexts.Clothes)!);
        player.Click("HatGroup");
        player.WaitUntil(() => again.CurrentItemCategory == AvatarTypes.Group.Hat);
        // Finds the cell afresh at each call, as the wait below polls it while the list may still
        // be filling. Single throws, rather than giving false, when no cell or more than one shows
        // the asset.
        bool worn(string asset) =>
            World
                .FindComponents<AvatarItemsRenderer>()
                .Single(cell => IsShowing(cell, asset))
                .RequireComponent<ListCell>()
                .SelectionMark!.ActiveSelf;
        player.WaitUntil(() => worn("MHatCap"));
        // Checked after the cap's mark has appeared: before that, no mark at all would pass this
        // too.
        Assert.False(worn("MNoHat"));
        player.Wait(0.5f);
        player.Screenshot("builder-after-signing-in-again");
    }

    /// <summary>
    /// The ban is made directly on the server while the list of hats is already open, so the
    /// journey covers the news reaching a builder in use, not a builder that loads the ban as it
    /// opens.
    /// </summary>
    [Fact]
    public void A_hat_banned_while_the_builder_is_open_shows_the_banned_mark_and_cannot_be_put_on() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.WaitForTheLandingPage();
                var builder = OpenBuilder(player);
                player.Click(L.LT(AvatarTexts.Clothes)!);
                player.Click("HatGroup");
                player.WaitUntil(() => builder.CurrentItemCategory == AvatarTypes.Group.Hat);
                var cap = Id("MHatCap");
                var server = player.Stage.Server;
                // Bans the cap in the formats that BanFormats.Ordered lists, through the server's
                // own service rather than through the interface.
                server.Change(() => server.Service<Quib.LocalServer.Cards.Bans>().Ban((Guid)cap, [.. BanFormats.Ordered]));
                // Polls until the cap's cell shows its mark. Any gives false while no cell shows
                // the cap, where Single would throw in the middle of a refill.
                player.WaitUntil(() =>
                    World.FindComponents<AvatarItemsRenderer>().Any(cell => IsShowing(cell, "MHatCap") && cell.BannedIcon!.Enabled)
                );

                Assert.False(player.CanClick(Item("MHatCap")));
                // A figure without an entry for hats gives the default id here, which differs from
                // the cap's and so passes as well.
                Assert.NotEqual(cap, builder.CurrentAvatarModel.Items.GetValueOrDefault(AvatarTypes.Group.Hat));
                // The ban by itself is no change to the figure, so there is still nothing to save.
                Assert.False(Save().IsEnabled);
                player.Wait(0.5f);
                player.Screenshot("banned-hat");
            },
            AvatarScreens
        );

    /// <summary>
    /// The server's answer is held back on purpose, which splits the journey in two: what the page
    /// does while it waits, and what it does once the answer has come.
    /// </summary>
    [Fact]
    public void The_random_button_dresses_the_figure_from_the_server_and_takes_no_input_until_it_has() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            player.WaitForTheLandingPage();
            var builder = OpenBuilder(player);
            var before = builder.CurrentAvatarModel;

            var faults = player.Stage.Server.Faults;
            // Holds the request until Release below. Without it the answer could arrive before the
            // checks in between, and the blocked state would go unseen.
            faults.Stall(TradeWire.SendRandomAvatarRequest);
            player.Click("Random");
            player.Wait(0.5f);
            // An event mask of 0 selects no layer, so the camera hands no pointer events to the
            // interface. It must be other than 0 again once the figure is dressed.
            Assert.Equal(0, WidgetCamera.ForLayer(Ui.Layer)!.EventMask);
            Assert.Same(before, builder.CurrentAvatarModel);
            faults.Release(TradeWire.SendRandomAvatarRequest);
            player.WaitUntil(() => builder.CurrentAvatarModel != before);
            WaitForFigure(player, builder);
            Assert.NotEqual(0, WidgetCamera.ForLayer(Ui.Layer)!.EventMask);
            Assert.Equal(GenderTypes.Male, builder.CurrentAvatarModel.Gender);
            Assert.NotNull(builder.SceneVerificationModel);
            // Compares counts: if the wardrobe has, say, eight distinct groups, the random figure
            // must have at least eight entries, as it would when dressed in one item of each
            // group.
            Assert.True(builder.CurrentAvatarModel.Items.Count >= Wardrobe.Items.Select(item => item.Group).Distinct().Count());
        });

    [Fact]
    public void Exporting_the_picture_leaves_the_figure_dressed_in_the_changes_not_yet_saved() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.WaitForTheLandingPage();
                var builder = OpenBuilder(player);
                // The doll that is drawn is watched as well as the builder's model: the model
                // could stay right while the doll was left wearing something else.
                var doll = AvatarImageManager.Find()!.playerBaseRenderer;
                var saved = builder.CurrentAvatarModel;
                // Random is a short way to a figure that differs from the saved one; its model is
                // then kept as the one that must survive the export.
                player.Click("Random");
                player.WaitUntil(() => builder.CurrentAvatarModel != saved);
                WaitForFigure(player, builder);
                var dressed = builder.CurrentAvatarModel;

                // Points the desktop into the journey's data folder before the click on Export, so
                // that the portrait lands there and not on the desktop of whoever runs the tests.
                Folders.Desktop = Path.Combine(Folders.Data, "desktop");
                player.Click("Export");
                player.WaitForText("Your field portrait was saved");
                player.Wait(0.5f);
                player.Screenshot("export-saved");
                player.Click("OK");
                player.WaitUntilGone("Portrait saved");
                // The doll must wear the unsaved model again and have its figure's view in place
                // before the picture is taken and the checks run.
                player.WaitUntil(() => doll.Model == dressed && doll.genderView is not null);
                WaitForFigure(player, builder);
                player.Screenshot("after-export");
                Assert.Same(dressed, builder.CurrentAvatarModel);
                Assert.NotNull(builder.SceneVerificationModel);
                // The file is named after the signed-in player, so the name here goes with the
                // sign-in above.
                Assert.True(File.Exists(Path.Combine(Folders.Desktop, "Wren_avatar.png")));
            },
            // The smallest window, where the saved file's path is wider than the dialog's line.
            new JourneyOptions { ScreenFolder = "avatar-1024x768" }.Sized(1024, 768)
        );

    [Fact]
    public void The_collections_wardrobe_shows_the_avatar_items_that_the_player_owns_and_filters_them_by_outfit() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.Click("CollectionTile");
                var wardrobe = ShowTheWardrobe(player);
                player.Wait(2f);
                player.Screenshot("wardrobe");

                // The outfit filter keeps only the items of the outfit, of both figures.
                player.Click("Filters");
                player.WaitUntilShown(L.LT("avatar.collections/fieldkit_")!);
                player.Click(L.LT("avatar.collections/fieldkit_")!);
                player.Screenshot("wardrobe-filters");
                player.Click("Apply");
                // Six is the whole outfit, the forms of both figures together. The filter takes
                // hold after the click, so the count is awaited before the items are looked at.
                player.WaitUntil(() => wardrobe.Shown.Count == 6);
                Assert.All(
                    wardrobe.Shown,
                    item => Assert.Equal("collections/fieldkit_", AvatarCollectionFilter.GetAvatarCollectionName(item))
                );

                // The two figures take turns: ticking one unticks the other, and the outfit narrows to that figure's items.
                player.Click("Filters");
                player.WaitUntilShown("AvatarMale");
                player.Click("AvatarMale");
                player.Click("AvatarFemale");
                // A figure's filter is known by the name of its scene object. The box is looked up
                // again at each poll, and Single throws if the name is missing or stands twice.
                CheckBox figure(string name) =>
                    World.FindComponents<ToggleFilter>().Single(each => each.SceneObject.Name == name).RequireComponent<CheckBox>();
                player.WaitUntil(() => figure("AvatarFemale").IsChecked && !figure("AvatarMale").IsChecked);
                player.Screenshot("wardrobe-figure");
                player.Click("Apply");
                // Fewer than six shows that the figure's filter has taken hold on top of the
                // outfit's. More than zero matters too, since Assert.All passes on an empty list.
                player.WaitUntil(() => wardrobe.Shown.Count is > 0 and < 6);
                // An item without avatar data gives null here, which is not Female, and so fails.
                Assert.All(wardrobe.Shown, item => Assert.Equal(GenderTypes.Female, item.TryGetOne<AvatarItemData>()?.Gender));
            },
            AvatarScreens
        );

    /// <summary>
    /// The arrows of an outfit's pieces, in a dialog whose scrim takes the mouse's presses from under them, step the row by one piece
    /// for a click whose press and release come in one frame, as a quick hand's on slow frames do, and back again.
    /// </summary>
    [Fact]
    public void An_outfits_pieces_step_by_one_for_a_quick_click_on_either_arrow() =>
        Journey.Play(StepAnOutfitsPiecesByQuickClicks, AvatarScreens);

    [RealEventsFact]
    public void An_outfits_pieces_step_by_one_for_a_quick_click_on_either_arrow_on_real_events() =>
        Journey.Play(StepAnOutfitsPiecesByQuickClicks, new JourneyOptions { RealEvents = true });

    /// <summary>
    /// Shared by the two journeys above. The positions are compared with the row's first index as
    /// found, so the steps do not depend on where the row starts.
    /// </summary>
    private static void StepAnOutfitsPiecesByQuickClicks(Player player)
    {
        player.SignIn("Wren");
        player.WaitForTheLandingPage();
        OpenBuilder(player);
        player.Click("Outfits");
        // Before the dialog exists SingleOrDefault gives null, which does not match the pattern,
        // so the wait goes on; a dialog that exists but is not yet enabled does not match either.
        player.WaitUntil(() => World.FindComponents<AvatarCollectionsController>().SingleOrDefault() is { IsActiveAndEnabled: true });
        var outfits = World.FindComponents<AvatarCollectionsController>().Single();
        // The tile is chosen by its entry's collection name rather than by its text, so the choice
        // does not depend on the language or on the order of the tiles.
        player.Click(
            Target.With<AvatarFullCollectionsRenderer>(tile =>
                tile.Data is AvatarCollectionEntry { collectionName: "collections/fieldkit_" }
            )
        );
        player.WaitUntil(() => outfits.CollectionSelected);
        var pieces = World.FindComponents<CarouselWindow>().Single(row => row.SceneObject.Name == "Pieces");
        // The arrow can step only if more pieces lie beyond the right edge, so the row must be
        // filled and longer than its window first.
        player.WaitUntil(() => pieces.MoreAfter);
        var first = pieces.LeftMostIndex;
        player.QuickClick(Target.Inside("Pieces", "NextItem"));
        // Two checks for one click: the wait sees the first step come, and the look half a second
        // later sees that no second one followed. From index 0, a click counted twice could pass
        // through 1 but would stand at 2 by then.
        player.WaitUntil(() => pieces.LeftMostIndex == first + 1, seconds: 1f);
        player.Wait(0.5f);
        Assert.Equal(first + 1, pieces.LeftMostIndex);
        player.QuickClick(Target.Inside("Pieces", "PreviousItem"));
        player.WaitUntil(() => pieces.LeftMostIndex == first, seconds: 1f);
        player.Wait(0.5f);
        Assert.Equal(first, pieces.LeftMostIndex);
    }

    [Fact]
    public void The_outfits_dialog_counts_what_is_owned_filters_and_puts_on_the_owned_items_of_the_chosen_outfit() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.WaitForTheLandingPage();
                var builder = OpenBuilder(player);
                player.Click("Outfits");
                player.WaitUntil(() =>
                    World.FindComponents<AvatarCollectionsController>().SingleOrDefault() is { IsActiveAndEnabled: true }
                );
                var outfits = World.FindComponents<AvatarCollectionsController>().Single();
                var tiles = World.FindComponents<AvatarFullCollectionsItemsDataSource>().Single();
                // The wardrobe has two outfits, fieldkit and lantern, and the figures below are
                // read once both have their tiles.
                player.WaitUntil(() => tiles.dataList.Count == 2);
                // Both figures' items count; the lantern hat and the marsh clogs are not owned.
                Assert.Equal(1f, outfits.CollectionCompletedDifference["collections/fieldkit_"]);
                Assert.Equal(0.5f, outfits.CollectionCompletedDifference["collections/lantern_"]);
                player.Wait(0.5f);
                player.Screenshot("outfits");

                // SequenceEqual asks for just the one entry. When the second filter is clicked the
                // first must give way to it: if both stayed on, the lantern outfit would not leave
                // the list.
                player.Click("incompleteOutfits");
                player.WaitUntil(() => tiles.dataList.Select(entry => entry.collectionName).SequenceEqual(["collections/lantern_"]));
                player.Click("completeOutfits");
                player.WaitUntil(() => tiles.dataList.Select(entry => entry.collectionName).SequenceEqual(["collections/fieldkit_"]));
                Assert.False(outfits.FilterResultsLabel.ActiveSelf);

                player.Click(
                    Target.With<AvatarFullCollectionsRenderer>(tile =>
                        tile.Data is AvatarCollectionEntry { collectionName: "collections/fieldkit_" }
                    )
                );
                player.WaitUntil(() => outfits.CollectionSelected);
                // Six counts the pieces for both figures, though the figure in the builder can
                // wear only its own half.
                Assert.Equal(6, outfits.SelectedCollectionItemsList.Count);
                Assert.True(outfits.EquipAllOwnedButton.IsEnabled);
                player.Wait(0.5f);
                // Each piece is there for both figures under one name; its tile says which figure wears it.
                var pieces = World
                    .FindComponents<AvatarCollectionsItemsRenderer>()
                    .Where(piece => piece.SceneObject.ActiveInHierarchy && piece.Data is AvatarCollectionPieceEntry)
                    .Select(piece => (piece.ItemName.Text, piece.FigureName.Text))
                    .ToArray();
                // Guards the checks below, which would hold for an empty row as well.
                Assert.True(pieces.Length > 2);
                Assert.All(pieces, piece => Assert.Contains(piece.Item2, new[] { "Tall figure", "Slight figure" }));
                // Distinct keeps the length only if no pair of name and figure repeats. The field
                // cap may stand twice by name, since its two tiles differ in the figure.
                Assert.Equal(pieces.Length, pieces.Distinct().Count());
                Assert.Contains(("Field cap", "Tall figure"), pieces);
                Assert.Contains(("Field cap", "Slight figure"), pieces);
                player.Screenshot("outfits-chosen");

                // Wearing them is one of the dialog's several buttons, so Return does not wear them: the lit button does.
                player.Press(Key.Return);
                // Nothing signals that a key was ignored, so a fixed second is given in which a
                // wrong close would show itself.
                player.Wait(1f);
                Assert.True(World.FindComponents<AvatarCollectionsController>().Any(), "Return closed the outfits");
                player.Click("EquipOwned");
                player.WaitUntil(() => !World.FindComponents<AvatarCollectionsController>().Any());
                WaitForFigure(player, builder);
                // The outfit holds both figures' forms, but the builder's figure is the male one,
                // so the M items are the ones put on. They are not saved by this, as the last
                // check shows.
                Assert.Equal(Id("MHatCap"), builder.CurrentAvatarModel.Items[AvatarTypes.Group.Hat]);
                Assert.Equal(Id("MJacketField"), builder.CurrentAvatarModel.Items[AvatarTypes.Group.Jacket]);
                Assert.NotNull(builder.SceneVerificationModel);
            },
            AvatarScreens
        );

    [Fact]
    public void The_lantern_hat_is_bought_in_the_shop_and_then_offered_among_the_hats() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.WaitForTheLandingPage();
                player.Click("ShopTile");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Shop);
                player.Click("GameplayTab");
                // The shop has several product lists told apart by their filter. Inactive ones are
                // included so that the list is found even if its tab has not opened yet.
                var kit = World
                    .FindComponents<ShopProductListDataSource>(includeInactive: true)
                    .Single(list => list.filterType == ShopFilterModel.Filters.Gameplay);
                var hat = new ArchetypeID(Wardrobe.Items.Single(item => item.Asset == "MHatWide").Id);
                // The products can arrive after the tab opens, so the hat is awaited before its
                // cell is clicked.
                player.WaitUntil(() => kit.Displayed.Any(product => product.ArchetypeID == hat));
                player.Click(
                    Target.With<MediumUnivItemRenderer>(cell =>
                        cell.Data is MediumUnivItemData { archetype: { } shown } && shown.ArchetypeID == hat
                    )
                );
                var projection = World.FindComponent<ShopPurchaseMediator>()!.Projection;
                // The owned note and the Buy button concern the selected product, so the selection
                // must have reached the hat before either is used.
                player.WaitUntil(() => projection.Product.Value?.ArchetypeID == hat);
                player.Wait(0.5f);
                Assert.False(player.Sees(L.LT("shop.owned.note")!));
                player.Screenshot("shop-hat");
                player.Click("Buy");
                player.Click("Confirm");
                player.WaitUntilShown(L.LT("shop.received.title")!);
                // A hat opens nowhere: the delivery says where it is, and nothing of the Packs tab.
                player.WaitUntilShown(L.LT("shop.received.kit.text")!);
                Assert.False(player.Sees(L.LT("shop.received.text")!));
                // The hat comes in the forms of both figures, for one price, and shows once, in the player's own figure's form.
                player.Wait(0.5f);
                var received = World.FindComponent<ProductsReceivedDataSource>()!;
                // Entries with a count of zero are passed over. What remains must be exactly the
                // male form, so a second entry for the female form would fail.
                Assert.Equal([hat], received.ReceivedItems.Where(item => item.receivedCount > 0).Select(item => item.Item.ArchetypeID));
                player.Screenshot("shop-hat-received");
                player.Click("Wonderful");
                player.WaitUntilGone(L.LT("shop.received.title")!);
                // The shop now says that the hat is in the wardrobe.
                player.WaitUntilShown(L.LT("shop.owned.note")!);
                player.WaitUntilShown(L.LT("shop.owned")!);

                var builder = OpenBuilder(player);
                player.Click(L.LT(AvatarTexts.Clothes)!);
                player.Click("HatGroup");
                player.WaitUntil(() => builder.CurrentItemCategory == AvatarTypes.Group.Hat);
                // The hats can be the current group before the list holds the new purchase, so the
                // list is polled for it instead of being read once.
                player.WaitUntil(() => builder.CurrentItemsList.Select(AvatarUtil.AssetName).Contains("MHatWide"));
                player.Click(Item("MHatWide"));
                WaitForFigure(player, builder);
                Assert.Equal(hat, builder.CurrentAvatarModel.Items[AvatarTypes.Group.Hat]);
                player.Wait(0.5f);
                player.Screenshot("lantern-hat");
                AssertTheMedallionClearsTheFigure(builder);
            },
            AvatarScreens
        );

    /// <summary>
    /// No drawn pixel of the figure, the widest hat's brim among them, comes within a few pixels of its medallion's ring.
    /// </summary>
    private static void AssertTheMedallionClearsTheFigure(AvatarBuilderController builder)
    {
        // Measured in the units of the box that holds both the figure and its medallion.
        const float LeastGap = 2f;
        // A pixel counts as drawn when its alpha is above this, so the faintest edges of the
        // figure are left out; one at exactly 40 does not count.
        const byte Drawn = 40;
        // Both bounds are taken in the space of the common parent, which lets their positions be
        // compared directly.
        var box = builder.avatarBody.Transform.Parent!;
        var medallion = WidgetTools.BoundsOf(box.Find("Medallion")!, box);
        var body = WidgetTools.BoundsOf(builder.avatarBody.Transform, box);
        var figure = builder.avatarBody.Texture!;
        var pixels = figure.GetPixels();
        // Half the medallion's width serves as the radius of its ring, which is right as long as
        // the medallion is round.
        var (centre, radius) = ((Vector2)medallion.Center, medallion.Extents.X);
        var nearest = float.MaxValue;
        // Rows count from the bottom, as the picture's own y does.
        for (var y = 0; y < figure.Height; y++)
        for (var x = 0; x < figure.Width; x++)
            if (pixels[y * figure.Width + x].A > Drawn)
            {
                // Carries a pixel's middle, hence the 0.5, from the picture to the box. In a
                // picture 100 pixels wide and shown 50 units wide, column 0 lies 0.5 / 100 * 50 =
                // 0.25 units from the left edge.
                var at = new Vector2(
                    body.Min.X + (x + 0.5f) / figure.Width * body.Size.X,
                    body.Min.Y + (y + 0.5f) / figure.Height * body.Size.Y
                );
                // The distance to the ring, not to the centre: a pixel 30 units from the centre of
                // a ring of radius 25 is 5 away, and one inside the ring gives a negative number.
                nearest = MathF.Min(nearest, Vector2.Distance(at, centre) - radius);
            }
        Assert.True(nearest >= LeastGap, $"the figure comes {nearest} from its medallion's ring");
    }

    // On a taller window the chosen item's caption keeps just above the buttons, as at the design's height, rather than floating
    // between the items and the buttons that went down.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_chosen_items_caption_stands_just_above_the_buttons_at_each_window_size(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.WaitForTheLandingPage();
                var builder = OpenBuilder(player);
                // The caption is measured once it has a text, since an empty one says nothing of
                // where the chosen item's name stands.
                player.WaitUntil(() => Text(builder.CurrentlySelectedItemLabel) is { Length: > 0 });
                var caption = RayUtil.WidgetScreenRect(builder.CurrentlySelectedItemLabel.Transform);
                var save = RayUtil.WidgetScreenRect(Save().Transform);
                // One difference is the gap and the other is negative, whichever of the two stands
                // higher. With the caption at 100 to 120 and the button at 60 to 90 they are 10
                // and -60, so the gap is 10. If the two overlap both are negative, and the range
                // below rejects that.
                var gap = MathF.Max(caption.YMin - save.YMax, save.YMin - caption.YMax);
                // The limit grows with the window: 36 pixels at a height of 720, 54 at 1080.
                Assert.InRange(gap, 0f, 0.05f * height);
                player.Wait(0.5f);
                player.Screenshot("builder");
                // The slight figure at the same size, for judging the two outlines side by side.
                ShowTheSlightFigure(player, builder);
                player.Wait(0.5f);
                player.Screenshot("builder-female");
            },
            new JourneyOptions { ScreenFolder = $"avatar-{width}x{height}" }.Sized(width, height)
        );

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void A_Russian_player_finds_the_wardrobes_pieces_named_in_Russian_in_the_builder_the_outfits_and_the_collection(
        int width,
        int height
    ) =>
        Journey.Play(
            player =>
            {
                player.SignInInRussian();
                // The landing page is known by its Russian button being clickable, and is given up
                // to 60 seconds.
                player.WaitUntil(() => player.CanClick("В бой"), seconds: 60f);
                var builder = OpenBuilder(player);
                player.Click(L.LT(AvatarTexts.Clothes)!);
                player.Click("HatGroup");
                player.Click(Item("MHatCap"));
                WaitForFigure(player, builder);
                Assert.Equal("Полевая кепка", Text(builder.CurrentlySelectedItemLabel));
                player.Wait(0.5f);
                // Both sizes write into one folder, avatar-russian, so the picture's name has to
                // carry the size or the second run would overwrite the first.
                player.Screenshot($"builder-{width}x{height}");

                player.Click("Outfits");
                var tiles = World.FindComponents<AvatarFullCollectionsItemsDataSource>().Single();
                player.WaitUntil(() => tiles.dataList.Count == 2);
                player.Click(
                    Target.With<AvatarFullCollectionsRenderer>(tile =>
                        tile.Data is AvatarCollectionEntry { collectionName: "collections/fieldkit_" }
                    )
                );
                // The name of a piece of the chosen outfit tells that its row is filled, and that
                // it is filled in Russian.
                player.WaitUntilShown("Моховые брюки");
                player.Wait(0.5f);
                player.Screenshot($"outfits-{width}x{height}");
                // The lantern outfit's pieces bear the longest names, each at its own size, to the last piece of the row.
                player.Click(
                    Target.With<AvatarFullCollectionsRenderer>(tile =>
                        tile.Data is AvatarCollectionEntry { collectionName: "collections/lantern_" }
                    )
                );
                player.WaitUntilShown("Рубашка в полоску");
                player.Wait(0.5f);
                player.Screenshot($"outfits-lantern-{width}x{height}");
                var pieces = World.FindComponents<CarouselWindow>().Single(row => row.SceneObject.Name == "Pieces");
                // Steps to the end of the row, one piece for a click. Waiting for the index to
                // move before MoreAfter is read again keeps a click from landing while the last
                // step is still under way.
                while (pieces.MoreAfter)
                {
                    var first = pieces.LeftMostIndex;
                    player.Click(Target.Inside("Pieces", "NextItem"));
                    player.WaitUntil(() => pieces.LeftMostIndex == first + 1);
                }
                player.WaitUntilShown("Шляпа фонарщика");
                player.Wait(0.5f);
                player.Screenshot($"outfits-lantern-last-{width}x{height}");
                player.Press(Key.Escape);
                // The dialog must be gone before the page's menu is used.
                player.WaitUntil(() => !World.FindComponents<AvatarCollectionsController>().Any());

                player.Click("Карты");
                player.Click(Target.Inside("Menu", "Коллекция"));
                // The cap was put on and not saved.
                player.Click("Confirm");
                var wardrobe = ShowTheWardrobe(player);
                player.WaitUntilShown("Берёза");
                player.Wait(2f);
                player.Screenshot($"wardrobe-{width}x{height}");

                // The shop sells the lantern hat under its Russian name.
                player.Click("Магазин");
                // The same word names the button that opens the menu and the entry in it, so the
                // entry is looked for inside the menu.
                player.Click(Target.Inside("Menu", "Магазин"));
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Shop);
                player.Click("GameplayTab");
                var kit = World
                    .FindComponents<ShopProductListDataSource>(includeInactive: true)
                    .Single(list => list.filterType == ShopFilterModel.Filters.Gameplay);
                var hat = Id("MHatWide");
                player.WaitUntil(() => kit.Displayed.Any(product => product.ArchetypeID == hat));
                player.Click(
                    Target.With<MediumUnivItemRenderer>(cell =>
                        cell.Data is MediumUnivItemData { archetype: { } shown } && shown.ArchetypeID == hat
                    )
                );
                player.WaitUntilShown("Шляпа фонарщика");
                player.Wait(0.5f);
                player.Screenshot($"shop-hat-{width}x{height}");
            },
            new JourneyOptions { ScreenFolder = "avatar-russian", TextsAtTheirOwnSize = true }.Sized(width, height)
        );

    /// <summary>
    /// Found anew at each call, so it also works after the builder has been opened again. The
    /// builder must be open: a missing button is not handled here.
    /// </summary>
    private static ButtonBase Save() => World.Find("Save")!.RequireComponent<ButtonBase>();

    /// <summary>
    /// Turns an asset's name into the id that the models and the server use. Single throws for a
    /// name that the wardrobe does not have, or has twice, so a misspelt asset fails at once.
    /// </summary>
    private static ArchetypeID Id(string asset) => new(Wardrobe.Items.Single(item => item.Asset == asset).Id);

    /// <summary>
    /// The way back from an id to the wardrobe's own name for the item; an id that is not in the
    /// wardrobe throws.
    /// </summary>
    private static string Name(ArchetypeID item) => Wardrobe.Items.Single(wardrobe => wardrobe.Id == (Guid)item).Name;

    /// <summary>
    /// A label without a text reads as an empty string, so callers can compare it or take its
    /// length without a null check.
    /// </summary>
    private static string Text(JuxFTPTextArea label) => label.Text ?? "";
}
