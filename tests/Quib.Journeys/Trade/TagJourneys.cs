/*
 * Plays two journeys against a local server: one sets tags by clicking on the collection's tiles,
 * the other writes a partner's tag straight to the server while a trade is being made. In the
 * first, openCollection waits until the collection is ready and returns the tile that front picks,
 * and tag then finds that tile's control for one flag. Controls are looked up again at each step
 * rather than held, so each check reads what the scene shows at that moment. The second journey
 * needs the trade dialog open before the tag is written, since it checks that the same dialog
 * picks the change up.
 */
using jux.collection;
using jux.trade;
using Quib.LocalServer.Trade;
using static Quib.Journeys.Trade.TradeSteps;
using Flag = jux.trade.ArchetypeFlagCounts.Flag;

namespace Quib.Journeys.Trade;

/// <summary>The trade tags of the collection's front card: refused without a tradable copy, and kept by the server.</summary>
public sealed class TagJourneys
{
    /// <summary>
    /// Takes the third active card tile from the left: with tiles at x 10, 20, 30 and 40 it gives
    /// the one at 30. With fewer than three it gives null, which openCollection's wait relies on.
    /// </summary>
    private static SimpleQuibCollectionItem? front() =>
        World
            .FindComponents<SimpleQuibCollectionItem>()
            .Where(item => item.SceneObject.ActiveInHierarchy && item.Data is ArchetypeComponent)
            .OrderBy(item => item.Transform.Position.X)
            .Skip(2)
            .FirstOrDefault();

    /// <summary>
    /// Single throws unless exactly one control matches, so the tile's buttons must already be
    /// bound to the item before this is called.
    /// </summary>
    private static TagItemButtonControl tag(SimpleQuibCollectionItem item, Flag flag) =>
        World.FindComponents<TagItemButtonControl>().Single(control => control.Item == item && control.flag == flag);

    private static SimpleQuibCollectionItem openCollection(Player player)
    {
        player.Click("CollectionTile");
        player.WaitUntil(() => World.FindComponents<SimpleQuibCollectionItem>().Count(item => item.SceneObject.ActiveInHierarchy) >= 4);
        // Tiles can be present before their tag buttons are. The front tile is worked out anew at
        // each poll, and the wait ends only when an active button root belongs to that very tile.
        player.WaitUntil(() =>
            front() is { } item && World.FindComponents<TagButtonsRoot>().Any(root => root.Item == item && root.Buttons.ActiveSelf)
        );
        return front()!;
    }

    [Fact]
    public void A_card_with_no_free_copy_is_refused_and_a_wanted_mark_shows_once_answered_outlasts_a_sign_in_and_is_heard_coming_off() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Briar");
                var card = openCollection(player);
                var shown = (ArchetypeComponent)card.Data!;
                // The refusal below depends on this: with an unlocked copy the click would not be
                // the case under test.
                Assert.Equal(0, TradeUtil.GetOwnedUnlockedCount(shown.ArchetypeID));

                player.Click(Target.With<TagItemButtonControl>(control => control == tag(card, Flag.ForTrade)));
                player.WaitForText("Not for trade");
                player.Wait(0.5f);
                player.Screenshot("tag-refused");
                player.Click(Target.Inside("Dialog", "OK"));
                Assert.False(tag(card, Flag.ForTrade).Mark.ActiveSelf);

                // Listening starts after the refusal, so the list holds only what plays from the
                // click on Wanted onward.
                List<string> heard = [];
                Sounds.Played += sound => heard.Add(sound.Id);
                player.Click(Target.With<TagItemButtonControl>(control => control == tag(card, Flag.Wanted)));
                player.WaitForText(L.LT(TradeTexts.WantedHintTitle)!);
                player.Wait(0.5f);
                player.Screenshot("tag-hint");
                // The tag going on has a sound of its own, and coming off another.
                Assert.Contains(tag(card, Flag.Wanted).activateSound, heard);
                Assert.DoesNotContain(tag(card, Flag.Wanted).deactivatedSound, heard);
                // The mark must light while the hint is still open, before OK is clicked.
                player.WaitUntil(() => tag(card, Flag.Wanted).Mark.ActiveSelf);
                player.Click("OK");
                player.WaitUntilGone(L.LT(TradeTexts.WantedHintTitle)!);
                player.Wait(0.5f);
                player.Screenshot("tags");

                new LogoutCommand().Execute();
                player.SignIn("Briar");
                var again = openCollection(player);
                // The same card must be in front again, or the marks read next would belong to
                // another card.
                Assert.Equal(shown.ArchetypeID, ((ArchetypeComponent)again.Data!).ArchetypeID);
                player.WaitUntil(() => tag(again, Flag.Wanted).Mark.ActiveSelf);
                Assert.False(tag(again, Flag.Review).Mark.ActiveSelf);

                // Without this, the activating sound heard earlier would fail the last check.
                heard.Clear();
                player.Click(Target.With<TagItemButtonControl>(control => control == tag(again, Flag.Wanted)));
                player.WaitUntil(() => !tag(again, Flag.Wanted).Mark.ActiveSelf);
                Assert.Contains(tag(again, Flag.Wanted).deactivatedSound, heard);
                Assert.DoesNotContain(tag(again, Flag.Wanted).activateSound, heard);
            },
            TradeScreens
        );

    /// <summary>
    /// The partner of a private trade tags a card while the player makes the trade: the partner's side lists it once the player looks
    /// at another tab and back, without a new trade.
    /// </summary>
    [Fact]
    public void A_card_the_partner_tags_while_a_private_trade_is_made_comes_into_the_partners_side_when_a_tab_is_chosen() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.OpenTheTradeScreen();
                player.ChooseAPrivateTradePartner(TradeSeeds.Friend.Shown(), search: "Wren");
                player.WaitForText(L.LT(TradeTexts.CreatePrivateTitle, TradeSeeds.Friend.Shown())!);
                var dialog = World.FindComponent<CreateTradeDialog>()!;
                var partnerSide = dialog.AllCollectionPanel!;
                // Taken before the partner's tag is written, so the card chosen next is one the
                // partner's side does not yet list.
                var listed = dialog.model!.PartnerTradableStacks.Select(stack => stack.Archetype.ArchetypeID).ToHashSet();
                // Sorting by id makes the choice the same for the same set of owned cards. First
                // throws if no owned Vexling is left outside the partner's list.
                var card = CollectionModel
                    .Instance.ArchetypesOwned.Keys.Select(id => Finder.FindOrThrow<ArchetypesUtil>().GetArchetype((Guid)id))
                    .OfType<ArchetypeComponent>()
                    .Where(card => card.IsVexling() && !listed.Contains(card.ArchetypeID))
                    .OrderBy(card => (Guid)card.ArchetypeID)
                    .First();
                Assert.DoesNotContain(partnerSide.Shown(), shown => shown.ArchetypeID == card.ArchetypeID);

                // Set on the server under the friend's id, so no click in this client announces
                // it.
                player.Stage.Server.Service<ArchetypeFlags>().Set(TradeSeeds.Friend.Id, (Guid)card.ArchetypeID, "for_trade", 1);
                // Leaving and returning makes the tab choice happen; it ends on the Vexling tab
                // because the chosen card is a Vexling.
                player.Click(Target.Inside("AllCollection", "TrainerTab"));
                player.Click(Target.Inside("AllCollection", "VexlingTab"));
                player.WaitUntil(() => partnerSide.Shown().Any(shown => shown.ArchetypeID == card.ArchetypeID));
                player.WaitForThePictures();
                player.Screenshot("private-trade-partner-tagged");
            },
            TradeScreens
        );
}
