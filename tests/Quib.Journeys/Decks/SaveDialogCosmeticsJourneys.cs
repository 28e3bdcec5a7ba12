using System.Globalization;
using static jux.decks.CosmeticTabData;
using static Quib.Journeys.Decks.DeckBuilderSteps;

namespace Quib.Journeys.Decks;

/// <summary>The save dialog as a player reads it: where it stands, and its coin, deck box and sleeve.</summary>
public sealed class SaveDialogCosmeticsJourneys
{
    /// <summary>
    /// The chosen tab of the looks says on itself how many items its list offers, as the tabs of the deck's cards count theirs, and
    /// the chosen item's name stands alone beside the tabs, where a number would read as copies of it; in either language, each word
    /// at its own size.
    /// </summary>
    [Theory]
    [InlineData("en_US", 1280, 720)]
    [InlineData("ru_RU", 1280, 720)]
    [InlineData("en_US", 1920, 1080)]
    [InlineData("ru_RU", 1920, 1080)]
    public void The_chosen_tab_counts_its_choices_and_the_chosen_name_stands_alone(string locale, int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren", inRussian: locale == "ru_RU");
                player.OpenANewDeckWithACreature();
                player.Click("SaveDeck");
                player.WaitUntilShown("SaveDeckNow");
                var form = World.FindComponents<SaveDeckForm>().Single();
                var lists = form.GetComponentsInChildren<CosmeticListSource>(includeInactive: true).ToDictionary(list => list.DisplayTab);
                var chosen = World.Find("ChosenCosmetic")!.GetComponentInChildren<JuxFTPTextArea>()!;
                foreach (var type in new[] { CosmeticType.Deckboxes, CosmeticType.Sleeves, CosmeticType.Coins, CosmeticType.Deckboxes })
                {
                    var list = lists[type];
                    player.Click(type.ToString());
                    player.WaitUntil(() => list.ListCount > 0 && !string.IsNullOrEmpty(chosen.Text));
                    var count = World.FindComponents<DisplayCosmeticListCount>().Single(shown => shown.dataList == list).label;
                    player.WaitUntil(() => count.Text == list.ListCount.ToString(CultureInfo.InvariantCulture));
                    var tab = RayUtil.WidgetScreenRect(World.Find(type.ToString())!.Transform);
                    var box = RayUtil.WidgetScreenRect(count.Transform);
                    Assert.True(
                        box.XMin >= tab.XMin && box.XMax <= tab.XMax && box.YMin >= tab.YMin && box.YMax <= tab.YMax,
                        $"the {type} tab's count {box} stands outside the tab {tab}"
                    );
                    // No other list's count shows.
                    Assert.Single(World.FindComponents<DisplayCosmeticListCount>(), shown => shown.label.SceneObject.ActiveInHierarchy);
                }
                Assert.True(lists[CosmeticType.Deckboxes].ListCount > 1, "a new player has more than one deck box to choose from");
                player.WaitForThePictures(1f);

                var line = RayUtil.WidgetScreenRect(chosen.Transform);
                var others = World
                    .FindComponents<JuxFTPTextArea>()
                    .Where(text => text != chosen && text.SceneObject.ActiveInHierarchy && !string.IsNullOrEmpty(text.Text))
                    .Select(text => (text.Text, Box: RayUtil.WidgetScreenRect(text.Transform)))
                    .Where(text => text.Box.YMin < line.YMax && text.Box.YMax > line.YMin && text.Box.XMin >= line.XMax - 1f);
                Assert.Empty(others);
                player.Screenshot($"deck-boxes-{locale}-{width}x{height}");
            },
            DeckScreens.Sized(width, height) with
            {
                Variant = $"{locale}-{width}x{height}",
                ScreenFolder = "save-dialog-looks",
                TextsAtTheirOwnSize = true,
            }
        );

    /// <summary>
    /// The arrows beside the deck boxes move the list and choose nothing: a click on the arrow after the last box in sight once chose
    /// the box hidden under it, so the deck got a box that the player had not seen. A click too quick for a frame to see it held, as a
    /// brisk hand's is, moves the list too: the arrows once only glided while held, so such a click left the boxes where they stood.
    /// </summary>
    [Fact]
    public void The_arrows_beside_the_deck_boxes_leave_the_chosen_box_alone() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.OpenANewDeckWithACreature();
                player.Click("SaveDeck");
                player.WaitUntilShown("SaveDeckNow");
                var form = World.FindComponents<SaveDeckForm>().Single();
                var boxes = form.GetComponentsInChildren<CosmeticListSource>(includeInactive: true)
                    .Single(list => list.DisplayTab == CosmeticType.Deckboxes);
                player.Click(CosmeticType.Deckboxes.ToString());
                player.WaitUntil(() => boxes.ListCount > 6 && form.Cosmetics.ResolvedDeckbox is not null);
                var chosen = form.Cosmetics.ResolvedDeckbox;
                foreach (var arrow in new[] { "NextCosmetic", "PreviousCosmetic", "NextCosmetic" })
                {
                    player.Click(arrow);
                    player.Wait(0.5f);
                    Assert.Equal(chosen, form.Cosmetics.ResolvedDeckbox);
                }
                var scroll = ((CosmeticDeckboxListSource)boxes).scrollArea!;
                scroll.Position = 0f;
                foreach (var arrow in new[] { "NextCosmetic", "PreviousCosmetic" })
                {
                    var before = scroll.Position;
                    player.QuickClick(arrow);
                    player.Wait(0.5f);
                    Assert.True(Math.Abs(scroll.Position - before) > 0.05f, $"{arrow} left the boxes at {before:0.###}");
                }
            },
            DeckScreens.Sized(1024, 768) with
            {
                ScreenFolder = "save-dialog-looks",
            }
        );

    /// <summary>
    /// A deck saved in the last of the deck boxes, far past the first page, opens its save dialog again with that box in sight
    /// between the arrows, where the list once stood at its start with the chosen box hidden beyond the right arrow.
    /// </summary>
    [Fact]
    public void The_save_dialog_opens_again_with_the_chosen_deck_box_in_sight() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.OpenANewDeckWithACreature();
                CosmeticItemData? last = null;
                player.SaveTheOpenDeck(
                    "Wyrm Hoard",
                    dressing: () =>
                    {
                        var boxes = deckBoxes(player);
                        player.WaitUntil(() => boxes.ListCount > 6);
                        last = boxes.Items.Last();
                        for (var step = 0; step < 12 && shownInSight(boxes, last.ArchID) is null; step++)
                        {
                            player.Click("NextCosmetic");
                            player.Wait(0.5f);
                        }
                        player.Click(shownInSight(boxes, last.ArchID)!.SceneObject);
                        player.WaitUntil(() => World.FindComponents<SaveDeckForm>().Single().Cosmetics.ResolvedDeckbox == last.ArchID);
                    }
                );

                player.Click("Wyrm Hoard");
                player.Click("EditDeck");
                player.WaitUntil(() => World.FindComponents<QuibDeckBuilderDeckDataSource>().Any());
                player.Click("SaveDeck");
                player.WaitUntilShown("SaveDeckNow");
                var form = World.FindComponents<SaveDeckForm>().Single();
                player.WaitUntil(() => form.Cosmetics.ResolvedDeckbox == last!.ArchID);
                var reopened = deckBoxes(player);
                player.WaitUntil(() => shownInSight(reopened, last!.ArchID) is not null);
                player.Wait(0.5f);
                Assert.NotNull(shownInSight(reopened, last!.ArchID));
                player.WaitForThePictures(1f);
                player.Screenshot("chosen-box-in-sight-1024x768");
            },
            DeckScreens.Sized(1024, 768) with
            {
                ScreenFolder = "save-dialog-looks",
            }
        );

    /// <summary>
    /// The save dialog stands whole below the menu bar, as the other dialogs do: at 1280×720 its top edge once cut through the words of
    /// the bar behind it.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_save_dialog_stands_clear_of_the_menu_bar(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.OpenANewDeckWithACreature();
                var form = player.OpenTheSaveDialog();
                // Measured once it has grown in.
                player.Wait(1f);
                var dialog = RayUtil.WidgetScreenRect(form.SceneObject.FindChild("SaveDeck")!.FindChild("Background")!.Transform);
                var bar = RayUtil.WidgetScreenRect(
                    World.Find("NavigationBar")!.FindChild("Header")!.GetComponentInChildren<SpriteWidget>()!.Transform
                );
                Assert.True(
                    dialog.Top <= bar.Bottom,
                    $"the dialog's top {dialog.Top} rises above the bar's lower edge {bar.Bottom}: {dialog}"
                );
                Assert.True(dialog.Bottom >= 0f, $"the dialog's foot {dialog.Bottom} falls below the window");
                player.Screenshot($"save-dialog-{width}x{height}");
            },
            DeckScreens.Sized(width, height) with
            {
                Variant = $"{width}x{height}",
                ScreenFolder = "save-dialog-looks",
            }
        );

    private static CosmeticListSource deckBoxes(Player player)
    {
        var boxes = World
            .FindComponents<SaveDeckForm>()
            .Single()
            .GetComponentsInChildren<CosmeticListSource>(includeInactive: true)
            .Single(list => list.DisplayTab == CosmeticType.Deckboxes);
        player.Click(CosmeticType.Deckboxes.ToString());
        player.WaitUntil(() => boxes.ListCount > 0);
        return boxes;
    }

    /// <summary>The tile of the box, when it stands whole between the list's two arrows.</summary>
    private static CosmeticDeckboxItemRenderer? shownInSight(CosmeticListSource boxes, ArchetypeID box)
    {
        var tile = boxes
            .List.GetComponentsInChildren<CosmeticDeckboxItemRenderer>()
            .FirstOrDefault(item => (item.Data as ScalingItem)?.Data is CosmeticItemData { } shown && shown.ArchID == box);
        if (tile is null)
            return null;
        var (rect, before, after) = (
            RayUtil.WidgetScreenRect(tile.Transform),
            RayUtil.WidgetScreenRect(World.Find("PreviousCosmetic")!.Transform),
            RayUtil.WidgetScreenRect(World.Find("NextCosmetic")!.Transform)
        );
        return rect.XMin >= before.XMax && rect.XMax <= after.XMin ? tile : null;
    }
}
