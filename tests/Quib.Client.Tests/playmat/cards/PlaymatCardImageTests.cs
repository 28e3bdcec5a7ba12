/*
 * Checks what picture a playmat card shows while its image is known, loading, missing or waiting
 * for a bundle, and when a stack badge appears. Most tests build an entity with matchCard and bind
 * it to the card template with showCard, then compare the renderer's material, the entity's
 * CardImageTextureData and the shared CardImageLoadingRegistry. What decides the outcome, such as
 * a ready texture or a cached manifest, is set up before the card is bound, because binding starts
 * the load.
 */
using FreeTypePlugin;
using jux.cards.render;
using Quib.Client.Tests.cards.render;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.cards;

public sealed class PlaymatCardImageTests : CardRig
{
    /// <summary>
    /// The id is 50 plus the collection number, so cards 1 and 2 get ids 51 and 52. Each call
    /// creates its own match, so two cards made here share no entities.
    /// </summary>
    private static EntityComponent matchCard(int number, CardTypes type = CardTypes.Vexling)
    {
        var attributes = new MutableAttributes();
        attributes.SetAttribute(A.Set, Set);
        attributes.SetAttribute(A.CollectionNumber, number);
        attributes.SetAttribute(A.CardType, type);
        attributes.SetAttribute(A.Types, [VexlingTypes.Water]);
        var entities = MatchEntities.Create(MatchStates.Player1, MatchStates.EmptyBoard());
        entities.Add(MatchStates.Id(50 + number), MatchStates.Player1, entities.Player1Zones.Hand!.EntityID);
        return entities.Introduce(MatchStates.Id(50 + number), EntityNames.Vexling, attributes.AsReadOnly);
    }

    /// <summary>
    /// The provider is returned as well, so that a test can bind the same view to another card.
    /// </summary>
    private (SubscriptionProvider Provider, PlaymatCardImageRenderer Card) showCard(EntityComponent card)
    {
        var shown = InstantiateUtil.Instantiate(Templates.Load(PlaymatCardTemplates.Card)!, null, true);
        var provider = shown.GetComponentOrThrow<SubscriptionProvider>();
        provider.SetData(card.Composition);
        Step(2);
        return (provider, shown.GetComponentOrThrow<PlaymatCardImageRenderer>());
    }

    [Fact]
    public void A_card_whose_picture_is_known_takes_it_at_once_and_leaves_nothing_loading()
    {
        var (provider, card) = showCard(matchCard(1));
        // Card 1 has no picture yet: its load is under way and the placeholder of its Water type
        // stands in.
        Assert.True(CardImageLoadingRegistry.IsImageLoading);
        Assert.Equal("placeholder_water", card.InternalStandardMaterial.MainTexture!.Name);

        var known = matchCard(2);
        var picture = Texture.Solid(Color.Red);
        known.GetOne<CardImageTextureData>().CardImage = picture;
        provider.SetData(known.Composition);
        Step();

        // The registry would still report loading if the load begun for card 1 outlived the change
        // to card 2.
        Assert.False(CardImageLoadingRegistry.IsImageLoading);
        Assert.Same(picture, card.InternalStandardMaterial.MainTexture);
        Assert.True(card.CardImage.ActiveSelf);
    }

    /// <summary>
    /// Number 6 with another type is a different printed card, so the picture goes. Number 5 as a
    /// Vexling repeats the set, number and type of the first card, so it stays.
    /// </summary>
    [Theory]
    [InlineData(6, CardTypes.TrainerCard, false)]
    [InlineData(5, CardTypes.Vexling, true)]
    public void A_card_hidden_and_shown_again_under_its_id_keeps_its_picture_only_if_it_is_the_same_printed_card(
        int number,
        CardTypes type,
        bool kept
    )
    {
        // A shuffled deck's ids stay with its places: the card drawn under a hand card's old id may be another card.
        var card = matchCard(5);
        var fern = Texture.Solid(Color.Green);
        card.GetOne<CardImageTextureData>().CardImage = fern;
        var (_, shown) = showCard(card);
        Assert.Same(fern, shown.InternalStandardMaterial.MainTexture);

        // The entity and the view bound to it stay the same throughout; only the attributes are
        // taken away and given anew.
        card.ResetAttributes();
        Step();
        var attributes = new MutableAttributes();
        attributes.SetAttribute(A.Set, Set);
        attributes.SetAttribute(A.CollectionNumber, number);
        attributes.SetAttribute(A.CardType, type);
        attributes.SetAttribute(A.Types, [VexlingTypes.Water]);
        card.Introduce(EntityNames.Vexling, attributes.AsReadOnly);
        Step(2);

        Assert.Equal(kept, ReferenceEquals(fern, shown.InternalStandardMaterial.MainTexture));
        // The entity's own texture is checked besides the material, since a view takes its picture
        // from there at once when it is bound.
        Assert.Equal(kept, ReferenceEquals(fern, card.GetOne<CardImageTextureData>().CardImage));
    }

    [Fact]
    public void A_picture_that_cannot_be_had_leaves_the_placeholder_and_the_error_button()
    {
        ListNothing();
        var (_, card) = showCard(matchCard(3, CardTypes.TrainerCard));

        StepUntil(() => !CardImageLoadingRegistry.IsImageLoading, 5f);
        // Exactly one error is expected, and it names the card by its number padded to three
        // digits, 3 as 003.
        Assert.Contains("TST/003", Assert.Single(TakeErrors()).Message);
        // matchCard gives Water to trainers too, yet a trainer's placeholder is the colorless one.
        Assert.Equal((true, "placeholder_colorless"), (card.ImageIsDefault, card.InternalStandardMaterial.MainTexture!.Name));
        Assert.True(card.AssetErrorButton!.ActiveSelf);
    }

    [Fact]
    public void A_picture_whose_bundle_must_be_downloaded_shows_the_card_with_a_bar_until_the_card_goes_away()
    {
        var manifest = JSON.Deserialize<AssetBundleManifestV3>(
            """{"bundles": [{"name": "tst", "assets": [{"name": "TST/004"}], "versionings": [{"locale": "en_US", "version": 1}]}]}"""
        )!;
        // The manifest lists TST/004, the picture of the card shown next, so it is known but still
        // has to be downloaded.
        Finder.FindOrThrow<AssetBundleManager>().CacheManifest(manifest, isNewManifest: false);
        var (_, card) = showCard(matchCard(4));
        Step(2);

        Assert.True(card.IsLoading);
        Assert.True(card.CardImage.ActiveSelf);
        var bar = Assert.Single(card.ProgressAnchor.GetComponentsInChildren<CardProgressRenderer>());
        // Switching off the card's object stands for the card going away; the progress bar must be
        // destroyed with it, not just hidden.
        card.SceneObject.SetActive(false);
        Step();
        Assert.False(bar.Exists());
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_stack_badge_shows_only_for_two_cards_or_more(int count, bool shown)
    {
        GameText.Start();
        var badge = new SceneObject("Stack")
            .Holding(new SceneObject("Disc"), new SceneObject("Count").With<FreeTypePluginTextArea>())
            .With<PlaymatCardStackCounter>()
            .Spawn()
            .GetComponent<PlaymatCardStackCounter>()!;
        badge.SetStackCount(count);
        // The disc and the number are switched together, so neither child may be left showing
        // alone.
        Assert.All(badge.SceneObject.Children, child => Assert.Equal(shown, child.ActiveSelf));
        // The literal 2 suffices because the only row that shows the badge has a count of 2.
        if (shown)
            Assert.Equal("2", badge.GetComponentInChildren<FreeTypePluginTextArea>(includeInactive: true)!.Text);
    }
}
