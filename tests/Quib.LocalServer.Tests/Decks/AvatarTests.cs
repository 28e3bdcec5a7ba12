/*
 * Checks the avatar side of an account over a wire client connected to the test server. A player
 * signs in by name, and what the server hands out is compared with the Wardrobe catalogue: the
 * items owned, a random deck per gender, and the saved avatar deck. The Wardrobe is the source of
 * expected ids, genders and groups, so the tests follow changes to it, apart from two assets named
 * outright.
 */
using Quib.Content.Avatars;
using Quib.Contract;
using Quib.enums;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Decks;

namespace Quib.LocalServer.Tests.Decks;

/// <summary>The avatar items that a player owns, random avatars for the builder, and the saved avatar deck.</summary>
public sealed class AvatarTests : ServerTestBase
{
    [Fact]
    public void A_new_account_owns_the_given_items_and_not_the_earned_ones()
    {
        using var player = WireClient.Named(Host, "Ada");

        var owned = Server
            .Change(() => Server.Service<Inventory>().CountsOf(player.AccountId))
            .Select(count => count.ArchetypeID)
            .ToHashSet();

        Assert.All(Wardrobe.Given, item => Assert.Contains(item.Id, owned));
        Assert.DoesNotContain(Wardrobe.Items.Single(item => item.Asset == "MHatWide").Id, owned);
        Assert.DoesNotContain(Wardrobe.Items.Single(item => item.Asset == "FSkinxE2B48C").Id, owned);
    }

    [Theory]
    [InlineData(AvatarWire.Female, GenderTypes.Female)]
    [InlineData(AvatarWire.Male, GenderTypes.Male)]
    public void A_random_avatar_wears_one_wearable_item_of_each_group_of_the_gender_asked_for(string asked, GenderTypes gender)
    {
        using var player = WireClient.Named(Host, "Ada");
        // Matches no stored deck: the reply has to carry back the id that was sent, whatever it
        // is.
        var current = Guid.NewGuid();

        var answer = player.Ask(
            TradeWire.SendRandomAvatarRequest,
            AvatarWire.RandomDeckReply,
            new Dictionary<string, object>
            {
                [TradeWire.Keys.Account] = player.AccountId,
                [TradeWire.Keys.Gender] = asked,
                [TradeWire.Keys.Deck] = current,
            }
        );

        var deck = answer.Get<Deck>(AvatarWire.RandomDeckKey);
        Assert.Equal(current, deck.DeckID);
        Assert.True(deck.IsAvatarDeck);
        var worn = deck.Piles[DeckWire.AvatarPile].Select(id => Wardrobe.Items.Single(item => item.Id == id)).ToList();
        Assert.All(worn, item => Assert.Equal(gender, item.Gender));
        Assert.All(worn, item => Assert.NotEqual(AvatarItem.Availabilities.Earned, item.Availability));
        // Both sides are sorted and just the catalogue side is made distinct, so equality means
        // exactly one item per group. With groups A and B, wearing A, A, B fails for its length
        // and wearing A alone fails for the missing B.
        Assert.Equal(
            Wardrobe.Items.Where(item => item.Gender == gender).Select(item => item.Group).Distinct().Order(),
            worn.Select(item => item.Group).Order()
        );
    }

    [Fact]
    public void A_saved_avatar_deck_replaces_the_default_one_and_is_worn_after_a_new_sign_in()
    {
        using var player = WireClient.Named(Host, "Ada");
        var avatar = player.Ask(DeckWire.GetAvatarDeckList, "OnlineAvatarDecksFound").Get<Deck[]>("decks").Single();
        // The order matters here, since the stored pile is later compared with this array position
        // by position.
        Guid[] outfit = [.. Wardrobe.Items.Where(item => item.Gender == GenderTypes.Female && item.IsDefault).Select(item => item.Id)];

        var saved = player.Ask(
            DeckWire.SaveDeck,
            "DeckSaved",
            new
            {
                deck = new
                {
                    deckID = avatar.DeckID,
                    deckName = avatar.DeckName,
                    attributes = avatar.Attributes,
                    piles = new Dictionary<string, Guid[]> { [DeckWire.AvatarPile] = outfit },
                },
                eventReason = AvatarWire.SaveReason,
            }
        );

        Assert.Equal(avatar.DeckID, saved.Get<Guid>("deckID"));
        // A second sign-in under the same name reaches the same account, so the deck read next
        // comes from the server and not from the first client's reply.
        using var again = WireClient.Named(Host, "Ada");
        var stored = again.Ask(DeckWire.GetAvatarDeckList, "OnlineAvatarDecksFound").Get<Deck[]>("decks").Single();
        Assert.Equal(outfit, stored.Piles[DeckWire.AvatarPile]);
        Assert.True(stored.Attribute<bool>(AttributeIds.IsDefaultAvatar));
    }
}
