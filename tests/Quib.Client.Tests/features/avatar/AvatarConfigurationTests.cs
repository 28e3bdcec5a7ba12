/*
 * Turns decks of avatar items into avatar configurations, and lists of items into decks, and
 * checks the gender, the item worn in each group, the skin colour and the saved flags. The fixture
 * supplies the wardrobe and the player's decks; the constructor pumps until the default avatar
 * deck has arrived, because the first test reads it without a null check. The other tests mostly
 * build their decks from asset names, which the helpers at the end resolve to wardrobe ids.
 */
using Quib.Content.Avatars;
using Group = jux.avatar.AvatarTypes.Group;

namespace Quib.Client.Tests.features.avatar;

/// <summary>Avatars built from decks, over the server's real avatar items.</summary>
public sealed class AvatarConfigurationTests : SignedInFixture
{
    public AvatarConfigurationTests() => PumpUntil(() => OwnDecks.DefaultAvatarDeck is not null);

    [Fact]
    public void The_servers_avatar_deck_dresses_a_male_figure_in_every_group()
    {
        var avatar = AvatarConfiguration.BuildFromDeck(OwnDecks.DefaultAvatarDeck!);

        Assert.Equal(GenderTypes.Male, avatar.Gender);
        Assert.Equal(OwnDecks.DefaultAvatarDeck!.DeckID, avatar.DeckID);
        var starting = Wardrobe.Starting(GenderTypes.Male).ToList();
        // Items holds one entry per group, so equal counts show that nothing is worn beyond the
        // starting wardrobe and that no two starting items share a group.
        Assert.Equal(starting.Count, avatar.Items.Count);
        Assert.All(starting, item => Assert.Equal(new ArchetypeID(item.Id), avatar.Items[Enum.Parse<Group>(item.Group)]));
        Assert.Equal(ColorUtil.Hex("E2B48C"), avatar.SkinColor());
    }

    [Fact]
    public void The_first_avatar_item_gives_the_gender_and_the_later_item_of_a_group_is_worn()
    {
        // A card among the items is not worn.
        var card = ThemeDeck.Cards.First();
        // Order matters here: the card is skipped, FHairTousled then sets the gender to female,
        // MEyesBright does not change it, and FHairBraid replaces the first hair. Hair, eyes and
        // skin remain, hence the count of 3, and the skin asset's last six digits are the colour
        // expected below.
        Guid[] pile = [card, .. new[] { "FHairTousled", "MEyesBright", "FHairBraid", "FSkinx9A6544" }.Select(asset => (Guid)Id(asset))];
        var avatar = AvatarConfiguration.BuildFromDeck(
            new DeckRecord(null, "Avatar", null, new(), new() { [AvatarDeck.AvatarPileName] = pile })
        );

        Assert.Equal(GenderTypes.Female, avatar.Gender);
        Assert.Equal(Id("FHairBraid"), avatar.Items[Group.Hair]);
        Assert.Equal(Id("MEyesBright"), avatar.Items[Group.Eyes]);
        Assert.Equal(3, avatar.Items.Count);
        Assert.Equal(ColorUtil.RGB(0x9A, 0x65, 0x44), avatar.SkinColor());
    }

    [Fact]
    public void A_deck_without_a_skin_keeps_the_default_male_skin_whatever_its_gender()
    {
        var avatar = AvatarConfiguration.BuildFromDeck(Deck("FHairBraid"));

        Assert.Equal(GenderTypes.Female, avatar.Gender);
        // The gender follows the hair, but the filled-in skin does not follow the gender.
        Assert.Equal(Id("MSkinxE2B48C"), avatar.Items[Group.Skin_color]);
    }

    [Fact]
    public void A_deck_without_avatar_items_or_an_avatar_pile_is_male()
    {
        Assert.Equal(GenderTypes.Male, AvatarUtil.Gender(ThemeDeck));
        Assert.Equal(GenderTypes.Male, AvatarUtil.Gender(null));
        // Only the gender lookup accepts a missing deck; building an avatar from null throws, so a
        // caller has to check first.
        Assert.Throws<ArgumentNullException>(() => AvatarConfiguration.BuildFromDeck(null!));
    }

    [Fact]
    public void A_saved_avatar_writes_both_flags_even_when_false_and_has_no_pile_without_items()
    {
        var attributes = new MutableAttributes();
        var deck = AvatarDeck.FromAvatarItems(
            null,
            "Avatar",
            attributes,
            [null, Id("FHairBraid"), Id("FEyesBright")],
            saveAsDefault: false
        );

        // The null entry is dropped and the other items keep their order.
        Assert.Equal([(Guid)Id("FHairBraid"), (Guid)Id("FEyesBright")], deck.Piles[AvatarDeck.AvatarPileName]);
        Assert.Single(deck.Piles);
        // With saveAsDefault false the avatar deck flag is false too, not only the default one.
        Assert.False(deck.Peek(GameAttributes.IsAvatarDeck));
        Assert.False(deck.Peek(GameAttributes.IsDefaultAvatar));
        Assert.Empty(AvatarDeck.FromAvatarItems(null, "Avatar", new(), [], saveAsDefault: true).Piles);
    }

    /// <summary>
    /// Single throws when an asset name is missing or occurs twice, so a mistyped name fails here
    /// instead of quietly giving a deck with fewer items.
    /// </summary>
    private static ArchetypeID Id(string asset) => new(Wardrobe.Items.Single(item => item.Asset == asset).Id);

    private static AvatarDeck Deck(params string[] assets) =>
        AvatarDeck.FromAvatarItems(null, "Avatar", new(), assets.Select(asset => (ArchetypeID?)Id(asset)), saveAsDefault: true);
}
