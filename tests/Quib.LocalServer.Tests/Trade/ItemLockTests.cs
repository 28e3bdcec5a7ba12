/*
 * Checks how locking, unlocking, granting and taking copies change what an owner has free. The
 * first three tests act on the inventory inside Server.Change and then read the outcome as the
 * player would, from pushed messages and the collection count request; the last asks the inventory
 * directly for two owners. Throughout, the second number of an ItemCount is the tradable copies
 * and the third the rest, and a locked copy moves from the second to the third.
 */
using Quib.Contract;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Dispatch;

namespace Quib.LocalServer.Tests.Trade;

public sealed class ItemLockTests : ServerTestBase
{
    private static readonly Guid card = Guid.Parse("6f1d3e0a-2b1c-4d5e-9f00-0000000000a1");

    private (WireClient Player, List<Item> Copies) playerWithTradableCopies(int copies)
    {
        var player = WireClient.AsGuest(Host);
        player.AwaitGreetings();
        var granted = Server.Change(() =>
            Server.Service<Inventory>().Grant(player.AccountId, Enumerable.Repeat(card, copies), tradable: true)
        );
        return (player, granted);
    }

    /// <summary>
    /// Asks over the wire, so it gives the count the client sees. Single makes it fail if the card
    /// is missing from the list or listed twice.
    /// </summary>
    private int tradableCount(WireClient player) =>
        player
            .Ask(CollectionWire.GetCollectionCount, "CollectionCountFound")
            .Get<List<ItemCount>>("collectionCountList")
            .Single(count => count.ArchetypeID == card)
            .Tradable;

    [Fact]
    public void A_lock_holds_free_copies_and_tells_the_owner_how_many_and_an_unlock_gives_them_back()
    {
        var (player, copies) = playerWithTradableCopies(3);
        using var _ = player;
        var lot = Guid.NewGuid();

        Server.Change(() => Server.Service<Inventory>().Lock(player.AccountId, lot, new Dictionary<Guid, int> { [card] = 2 }));
        var locked = player.Await("ItemsLocked");

        // The message must carry the caller's lock id and two different copies out of the three
        // granted. Its archCounts cover just the held copies, hence 2, while the collection count
        // drops to 3 - 2 = 1.
        Assert.Equal(lot, locked.Get<Guid>("lockID"));
        var held = locked.Get<Guid[]>("items");
        Assert.Equal(2, held.Distinct().Count());
        Assert.Subset(copies.Select(item => item.ItemID).ToHashSet(), held.ToHashSet());
        Assert.Equal([new ItemCount(card, 2, 0)], locked.Get<ItemCount[]>("archCounts"));
        Assert.Equal(1, tradableCount(player));

        Server.Change(() => Server.Service<Inventory>().Unlock(player.AccountId, lot));
        var unlocked = player.Await("ItemsUnlocked");

        Assert.Equal([new ItemCount(card, 2, 0)], unlocked.Get<ItemCount[]>("archCounts"));
        Assert.Equal(3, tradableCount(player));
    }

    [Fact]
    public void A_lock_of_more_copies_than_are_free_is_refused_and_holds_nothing()
    {
        var (player, _) = playerWithTradableCopies(2);
        using var __ = player;
        var first = Guid.NewGuid();
        Server.Change(() => Server.Service<Inventory>().Lock(player.AccountId, first, new Dictionary<Guid, int> { [card] = 1 }));
        player.Await("ItemsLocked");

        var refused = Assert.Throws<Refusal>(() =>
            Server.Change(() =>
                Server.Service<Inventory>().Lock(player.AccountId, Guid.NewGuid(), new Dictionary<Guid, int> { [card] = 2 })
            )
        );

        // One of two copies is already held, so a request for 2 finds 1 free. That copy must still
        // be free afterwards: a refused lock may not keep a part of what was asked.
        Assert.Equal(Inventory.LockRefused, refused.Answer.Name);
        Assert.Equal(1, tradableCount(player));
    }

    [Fact]
    public void Unlocking_a_lock_that_holds_nothing_tells_the_owner_nothing()
    {
        var (player, _) = playerWithTradableCopies(1);
        using var __ = player;

        Assert.Empty(Server.Change(() => Server.Service<Inventory>().Unlock(player.AccountId, Guid.NewGuid())));
        Assert.DoesNotContain(player.RoundTrip(), message => message.Name == "ItemsUnlocked");
    }

    [Fact]
    public void Counts_asked_again_follow_every_change_of_the_items_and_each_caller_gets_a_list_of_its_own()
    {
        var (ada, bo) = (Guid.NewGuid(), Guid.NewGuid());
        var inventory = Server.Service<Inventory>();
        List<ItemCount> counts(Guid owner) => Server.Change(() => inventory.CountsOf(owner));

        Server.Change(() => inventory.Grant(ada, [card, card], tradable: true));
        var first = counts(ada);
        // Clearing the returned list must not empty the next answer, which would happen if callers
        // shared one list.
        first.Clear();
        Assert.Equal([new ItemCount(card, 2, 0)], counts(ada));
        Assert.Empty(counts(bo));

        Server.Change(() => inventory.Grant(bo, [card], tradable: false));
        Assert.Equal([new ItemCount(card, 2, 0)], counts(ada));
        Assert.Equal([new ItemCount(card, 0, 1)], counts(bo));

        Server.Change(() => inventory.Take(ada, card));
        Assert.Equal([new ItemCount(card, 1, 0)], counts(ada));
        // The one copy left after the take is now locked, so the count goes from (1, 0) to (0, 1).
        Server.Change(() => inventory.Lock(ada, Guid.NewGuid(), new Dictionary<Guid, int> { [card] = 1 }, tell: false));
        Assert.Equal([new ItemCount(card, 0, 1)], counts(ada));
        // Inside the change the new grant is already counted, giving (1, 1); the exception then
        // undoes it and the count must return to (0, 1). A failed inner assertion throws another
        // exception type, so it still fails the test.
        Assert.ThrowsAny<InvalidOperationException>(() =>
            Server.Change(() =>
            {
                inventory.Grant(ada, [card], tradable: true);
                Assert.Equal([new ItemCount(card, 1, 1)], inventory.CountsOf(ada));
                throw new InvalidOperationException("Undone.");
            })
        );
        Assert.Equal([new ItemCount(card, 0, 1)], counts(ada));
        // Deletes the rows by SQL, past the inventory's own methods, and the counts must follow
        // even so.
        Server.Change(() => Server.Store.Execute("DELETE FROM items WHERE owner = $1", ada));
        Assert.Empty(counts(ada));
    }
}
