using Quib.LocalServer.Collection;
using Quib.LocalServer.Trade;
using static Quib.Journeys.Trade.TradeSteps;
using static Quib.Journeys.Trade.TwoClientTradeSteps;
using Flag = jux.trade.ArchetypeFlagCounts.Flag;

namespace Quib.Journeys.Trade;

/// <summary>
/// A card tagged for trade changes hands: a friend's trade brings one more copy while the collection shows it in front, then, away from
/// the collection, a trade of the player's own gives one away. The tile's mark for trade stays lit through both, as the server keeps
/// the tag.
/// </summary>
public sealed class TaggedCardArrivesJourneys
{
    private const string Name = "Ilya";

    [Fact]
    public void A_card_tagged_for_trade_keeps_its_mark_when_a_trade_brings_a_copy_and_when_one_takes_a_copy_away() =>
        Journey.Play(
            player =>
            {
                player.SignIn(Name);
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID;
                var card = FirstOwnedCreature(card => TradeUtil.GetOwnedUnlockedCount(card.ArchetypeID) >= 1);
                var id = (Guid)card.ArchetypeID;
                player.FindInTheCollection(card);
                // The front tile of the card, found anew each time: the collection may hand its cells to other cards as it lists again.
                TagItemButtonControl mark() =>
                    World
                        .FindComponents<TagButtonsRoot>()
                        .Where(root =>
                            root.Buttons.ActiveSelf && root.Item.Data is ArchetypeComponent shown && shown.ArchetypeID == card.ArchetypeID
                        )
                        .SelectMany(root => root.Buttons.GetComponentsInChildren<TagItemButtonControl>())
                        .Single(control => control.flag == Flag.ForTrade);
                player.Click(Target.With<TagItemButtonControl>(control => control == mark()));
                player.WaitForText(L.LT(TradeTexts.ForTradeHintTitle)!);
                player.Click("OK");
                player.WaitUntil(() => ArchetypeFlagsData.Instance.CountOf(id, Flag.ForTrade) > 0 && mark().Mark.ActiveSelf);
                var before = Owned(card);

                // The friend's private lot gives a copy of the card for another of the player's, and the player takes it.
                var other = FirstOwnedCreature(each =>
                    each.ArchetypeID != card.ArchetypeID && TradeUtil.GetOwnedUnlockedCount(each.ArchetypeID) >= 1
                );
                server.Change(() =>
                {
                    server.Service<Inventory>().Grant(TradeSeeds.Friend.Id, [id], tradable: true);
                    var book = server.Service<TradeBook>();
                    var lot = book.Create(
                        TradeSeeds.Friend.Id,
                        TradeSeeds.Friend.Name,
                        new Dictionary<Guid, int> { [id] = 1 },
                        new Dictionary<Guid, int> { [(Guid)other.ArchetypeID] = 1 },
                        "",
                        account,
                        Name,
                        TradeWire.Durations.FortyEight,
                        charge: false
                    );
                    book.Accept(account, Name, lot.Id);
                });
                player.WaitUntil(() => Owned(card) == before + 1, seconds: 30f);
                player.Wait(1f);
                player.Screenshot("tagged-card-arrived");
                Assert.True(ArchetypeFlagsData.Instance.CountOf(id, Flag.ForTrade) > 0, "the tag went from the player's store");
                Assert.True(mark().Mark.ActiveSelf, "the tile's mark for trade went dark when a copy arrived");

                // Away from the collection, a lot of the player's own gives one copy away to the friend; the collection is opened
                // anew on it.
                player.Click(Target.Inside("NavigationBar", "Home"));
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds: 20f);
                server.Change(() =>
                {
                    var paid = server.Catalog.Released.First(each => each.Id != id && each.Id != (Guid)other.ArchetypeID).Id;
                    server.Service<Inventory>().Grant(TradeSeeds.Friend.Id, [paid], tradable: true);
                    var book = server.Service<TradeBook>();
                    var lot = book.Create(
                        account,
                        Name,
                        new Dictionary<Guid, int> { [id] = 1 },
                        new Dictionary<Guid, int> { [paid] = 1 },
                        "",
                        TradeSeeds.Friend.Id,
                        TradeSeeds.Friend.Name,
                        TradeWire.Durations.FortyEight,
                        charge: false
                    );
                    book.Accept(TradeSeeds.Friend.Id, TradeSeeds.Friend.Name, lot.Id);
                });
                player.WaitUntil(() => Owned(card) == before, seconds: 30f);
                player.FindInTheCollection(card);
                player.Wait(1f);
                player.Screenshot("tagged-card-given");
                var kept = server.Change(() => server.Service<ArchetypeFlags>().Of(account).Count);
                Assert.True(
                    ArchetypeFlagsData.Instance.CountOf(id, Flag.ForTrade) > 0,
                    $"the tag went from the player's store ({kept} kept)"
                );
                Assert.True(mark().Mark.ActiveSelf, "the tile's mark for trade went dark when a copy left");
                // Under the pointer too, the toggle keeps its mark.
                player.Hover(Target.With<TagItemButtonControl>(control => control == mark()));
                player.Wait(0.5f);
                Assert.True(mark().Mark.ActiveSelf, "the tile's mark for trade went dark under the pointer");
                player.Screenshot("tagged-card-hovered");
            },
            TradeScreens
        );
}
