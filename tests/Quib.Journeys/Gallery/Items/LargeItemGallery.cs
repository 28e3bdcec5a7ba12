/*
 * Checks the large view of an item and the zoom dialogs that step through a list of items. The
 * first test puts a pack, a sleeve and an avatar item side by side, then works through the format
 * mark's tooltip, the pack's information and the description side. Its steps build on one another:
 * overlays are closed before the next click, and the sleeve's view is given another item halfway.
 * The second test walks a list of four whose last entry is a card, so that stepping back from the
 * first entry crosses into the card zoom and out again.
 */
using static Quib.Journeys.Gallery.ItemGallerySteps;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Journeys.Gallery;

/// <summary>An item's large view, with its pack's information and its description, and the zoom that steps from item to item.</summary>
public sealed class LargeItemGallery
{
    [Fact]
    public void The_large_view_names_an_item_and_opens_a_packs_marquee_and_rarity_rows() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            GalleryPage.LeaveTheLandingPage();
            // The three names come back in the loop below, where SlotIn looks for the name with
            // "Slot" added; a name changed in one place alone makes that search throw.
            var page = player.OpenGallery(
                "Items",
                () => Ui.Row(Space.Huge, LargeSlot("PackView"), LargeSlot("SleeveView"), LargeSlot("AvatarView"))
            );
            var products = Products();
            var pack = products.First(arch => arch.ProductType() == ProductTypes.Packs);
            var sleeve = products.First(arch => arch.ProductType() == ProductTypes.Sleeve);
            var views = new Dictionary<string, LargeUnivItemRenderer>();
            // The style decides whether the info button shows: the pack in DetailDisplay has it
            // and the sleeve in Collection does not, as asserted below.
            foreach (
                var (slot, item, style) in new[]
                {
                    ("PackView", pack, LargeUnivItemRenderer.RenderStyles.DetailDisplay),
                    ("SleeveView", sleeve, LargeUnivItemRenderer.RenderStyles.Collection),
                    ("AvatarView", AvatarItem(), LargeUnivItemRenderer.RenderStyles.Collection),
                }
            )
            {
                var holder = SlotIn(page, slot);
                var view = InstantiateUtil
                    .Instantiate(Templates.Load(LargeUnivItemRenderer.TemplatePath)!, holder, true)
                    .GetComponentOrThrow<LargeUnivItemRenderer>();
                view.Init(0, new LargeUnivItemData(item, 1, style));
                views[slot] = view;
            }
            // The mark of a new item, as a product just bought shows it, beside the pack's info button.
            NewItemPanelControl.Create(views["PackView"].NewItemNotificationAnchor);
            player.Wait(1f);
            player.GalleryShot("items-large");

            // Labels is compared as a whole triple. The sleeve's middle label is taken from its
            // own data, as the sleeve is whichever comes first, while the pack's three are fixed
            // texts.
            Assert.Equal(("First Lantern series", "First Lantern Booster", "Packs"), views["PackView"].Labels);
            Assert.Equal(("Table kit", sleeve.GetOne<NameData>().Name, "Card sleeves"), views["SleeveView"].Labels);
            Assert.True(views["PackView"].InfoButton.SceneObject.ActiveSelf);
            Assert.False(views["SleeveView"].InfoButton.SceneObject.ActiveSelf);
            Assert.IsType<UnivAvatarSubRender>(views["AvatarView"].SubRenderer);
            // The avatar item's parchment fills the dark case that the large view stands every item in, top to bottom.
            var avatarTile = RayUtil.WidgetScreenRect(views["AvatarView"].SubRenderer!.Transform.Find("AvatarItem")!);
            // Both rectangles are taken on the screen, so the tile and its case can be compared
            // although they lie in different parts of the view. Less than two units of difference
            // is allowed at the top and at the bottom.
            var avatarCase = RayUtil.WidgetScreenRect(views["AvatarView"].Background!.Transform);
            Assert.True(
                MathF.Abs(avatarTile.YMin - avatarCase.YMin) < 2f && MathF.Abs(avatarTile.YMax - avatarCase.YMax) < 2f,
                $"the parchment {avatarTile} leaves bands of its case {avatarCase}"
            );

            // The format mark beside the info button names its format under the pointer, and says what the format allows,
            // for a player who has not met the format's name yet.
            var mark = views["PackView"].formatIcon;
            Assert.True(mark.SceneObject.ActiveSelf);
            // The expected text is looked up by the icon that the mark shows, so the check holds
            // whichever of these formats the pack has. An icon without an entry makes the lookup
            // throw.
            var formatName = new Dictionary<string, string>
            {
                [Icons.Globe] = "Unlimited: allowed only in Unlimited decks, which take every card ever printed.",
                [Icons.StarFilled] = "Standard: allowed in Standard decks, the ranked games.",
                [Icons.Star] = "Expanded: allowed in Expanded decks, which take the cards of the last few series; not in Standard.",
                [Icons.Crown] = "Legacy: allowed in Legacy decks; not in Standard or Expanded.",
                [Icons.Deck] = "Theme: played as the ready-made deck it came in.",
            }[mark.SpriteName.Value!];
            player.Hover(Target.Inside(views["PackView"].SceneObject, "FormatMark"));
            // Until a tooltip exists the pattern fails on null and the wait goes on. It ends when
            // Current has reached exactly 1 and the text is the expected one, so a tooltip still
            // on its way does not count.
            player.WaitUntil(() => World.FindComponent<FTPTooltip>() is { Current: 1f } tip && tip.Text.Text == formatName);
            player.Wait(0.5f);
            player.GalleryShot("items-format-mark");
            // Takes the pointer off the mark before the next step.
            player.HoverAt(Vector2.Zero);

            player.Click("ItemInfo");
            player.WaitUntilShown("ClosePackInformation");
            player.WaitForText("In each pack");
            player.WaitForText("Rare or better");
            player.Wait(1f);
            player.GalleryShot("items-pack-information");
            player.Click("ClosePackInformation");
            // The information has to be gone before the sleeve's view, on the page behind it, is
            // clicked.
            player.WaitUntilGone("ClosePackInformation");

            // An item with no cards to show turns over to its description, on a parchment where its picture was.
            var described = products.First(arch =>
                !string.IsNullOrEmpty(arch.Attributes.Peek(A.Description)?.ID)
                && arch.Attributes.Peek(A.ContainedArchetypes) is null or []
                && QuibArchetypeExtensions.GetFeaturedCardsForSet(arch.TryGetOne<CardSetData>()?.Set).Length == 0
            );
            // The item found above has a description, contains no archetypes and has no featured
            // cards for its set. It may be of any product type, so from here on this view need not
            // show a sleeve.
            var sleeveView = views["SleeveView"];
            // A second Init reuses the same view for the new item. The style changes to
            // DetailDisplay too, which gives the view the info button that it lacked in
            // Collection.
            sleeveView.Init(0, new LargeUnivItemData(described, 1, LargeUnivItemRenderer.RenderStyles.DetailDisplay));
            // The pack's view has an info button as well, so the click is confined to this view.
            player.Click(Target.Inside(sleeveView.SceneObject, "ItemInfo"));
            player.WaitUntil(() => sleeveView.CurrentDisplay == LargeUnivItemRenderer.PanelDisplay.Description);
            player.Wait(0.5f);
            Assert.False(sleeveView.Description!.scrollDownButton!.ActiveSelf);
            // Needing no scrolling, the text takes the whole parchment within its margins, about its middle, with no empty column beside.
            var description = sleeveView.Description;
            var area = description.descriptionLabel.TextArea;
            var parchment = WidgetTools.BoundsOf(description.frame.Transform);
            // The middle of the text, measured across the parchment: the area's origin is brought
            // into the frame's space and the offset of its centre added. An origin at -40 with a
            // centre offset of 40 gives 0, the middle of a parchment centred on 0.
            var lines = description.frame.Transform.InverseTransformPoint(area.Transform.Position).X + area.TextArea.Center.X;
            Assert.Equal(parchment.Center.X, lines, 1f);
            // The width may fall short of the parchment by at most two large margins and half a
            // unit. Were the parchment 300 wide and the margin 20, anything from 259.5 to 300
            // would pass.
            Assert.InRange(area.MaxWidth, parchment.Size.X - 2f * Space.Large - 0.5f, parchment.Size.X);
            player.GalleryShot("items-description");
            player.Click(Target.Inside(sleeveView.SceneObject, "ItemPicture"));
            // A click on the picture's place turns the view back from the description to the item.
            player.WaitUntil(() => sleeveView.CurrentDisplay == LargeUnivItemRenderer.PanelDisplay.Item);
        });

    [Fact]
    public void The_item_zoom_wraps_round_and_hands_cards_to_the_card_zoom_and_back() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            GalleryPage.LeaveTheLandingPage();
            // The page itself stays empty, as the zoom opens as a popup over it.
            player.OpenGallery("Item zoom", () => Ui.Gap(0f));
            var products = Products();
            var card = products.First(arch => arch.TryGetOne<CardSetData>() is { Set: "QN1", CollectionNumber: 3 });
            // The order is what the steps below count on: sleeve 0, coin 1, pack 2, card 3. The
            // card stands last so that one step back from the sleeve reaches it.
            List<ArchetypeComponent> list =
            [
                products.First(arch => arch.ProductType() == ProductTypes.Sleeve),
                products.First(arch => arch.ProductType() == ProductTypes.Coins),
                products.First(arch => arch.ProductType() == ProductTypes.Packs),
                card,
            ];
            var zooms = Finder.FindOrThrow<UnivItemZoomManager>();
            zooms.Zoom(list, 0);
            // The repeated call must not stack a second dialog on the first, which the count of
            // popups below confirms.
            zooms.Zoom(list, 0);
            player.WaitUntilShown("NextItem");
            Assert.Single(Finder.FindOrThrow<PopupManagerBehaviour>().Popups);
            player.Wait(1f);
            player.GalleryShot("items-zoom");

            var dialog = World.FindComponent<UnivZoomDialog>()!;
            player.Click("NextItem");
            Assert.Same(list[1], dialog.Shown);

            player.Click("PreviousItem");
            // The first click goes from 1 to 0, the second wraps from 0 to 3. Entry 3 is a card,
            // so the card zoom takes over from the item zoom.
            player.Click("PreviousItem");
            player.WaitUntilShown("PreviousCard");
            Assert.Same(card, World.FindComponent<CardZoomDialog>()!.ShownCard);
            player.Wait(0.5f);

            player.Click("PreviousCard");
            player.WaitUntilShown("NextItem");
            player.Wait(0.5f);
            // The dialog is looked up afresh, because the card zoom came between and the one found
            // earlier need not be the one now open. One step back from the card is entry 2, the
            // pack.
            Assert.Same(list[2], World.FindComponent<UnivZoomDialog>()!.Shown);
            player.Click("Close");
            player.WaitUntilGone("NextItem");
        });

    /// <summary>
    /// The box takes its name with "Slot" added, as SlotIn expects, and is wider than the large
    /// view by two of the smallest controls.
    /// </summary>
    private static SceneObject LargeSlot(string name)
    {
        var size = LargeItemTemplates.Size;
        return Ui.Box(name + "Slot", size.X + 2f * ControlSize.Smallest, size.Y);
    }
}
