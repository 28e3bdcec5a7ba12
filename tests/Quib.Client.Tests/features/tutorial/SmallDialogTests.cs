/*
 * Opens small tutorial dialogs from NUXScripts compositions and checks what fills the frame above
 * their lines: a deck's box with its name, a deck's picture alone, an achievement's badge, or
 * nothing. The constructor registers the texts and asset bundles first. The helper show then loads
 * the dialog template, hands it the composition through its SubscriptionProvider and returns the
 * view whose widgets the tests read. Two tests need no open dialog: one builds the dialog data
 * directly and the other instantiates only the tokens template.
 */
using Quib.Content.Products;

namespace Quib.Client.Tests.features.tutorial;

/// <summary>
/// A small tutorial dialog shows the deck that it is about: its box and name in the first-deck frame, or its picture alone.
/// </summary>
public sealed class SmallDialogTests : SignedInFixture
{
    /// <summary>
    /// Searched by name on each read, and First throws if the catalogue holds no such theme deck.
    /// </summary>
    private ThemeDeck Cathedral => Server.Catalog.Products.OfType<ThemeDeck>().First(deck => deck.Name == "Green Cathedral");

    private ArchetypeComponent CathedralArchetype => Cards.GetArchetype(new ArchetypeID(Cathedral.Id))!;

    public SmallDialogTests()
    {
        AddTexts(ThemedFixture.EnglishTexts);
        // The asset manager gets the same bundles instance that is registered with the managers,
        // so both look into one set.
        Managers.With(out DictionaryBackedAssetBundles bundles).With(new AssetManager { BundleManager = bundles });
    }

    private NUXSmallDialog show(DataComposition dialog)
    {
        var view = Templates.Load(SmallDialogTemplates.SmallDialog)!.Instantiate().RequireComponent<NUXSmallDialog>();
        // The view gets a step of its own before its data arrives, and two more afterwards, so
        // callers read it only once the data has had time to reach the widgets.
        Step();
        view.RequireComponent<SubscriptionProvider>().SetData(dialog);
        Step(2);
        return view;
    }

    [Fact]
    public void The_first_deck_dialog_names_the_redeemed_deck_beside_its_box()
    {
        var view = show(NUXScripts.FirstPCDRedemption(CathedralArchetype, SmallDialogTemplates.FirstDeck));

        var renderer = Assert.Single(view.GetComponentsInChildren<PCDNuxRenderer>());
        Assert.Equal("Green Cathedral", renderer.label.Text);
        Assert.Equal($"{BundleNames.ThemeDeckBoxes}/greencathedral", renderer.content.AssetName);
        // The box comes from the FirstDeck template, so the dialog's own optional picture stays
        // off; only one of the two is shown.
        Assert.False(view.optionalExpImage!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_basic_deck_dialog_without_a_template_shows_the_deck_picture_above_its_lines()
    {
        // No template name is passed, so the same box asset goes to the view's own texture and no
        // PCDNuxRenderer is created.
        var view = show(NUXScripts.BasicDeck(CathedralArchetype));

        Assert.True(view.optionalExpImage!.SceneObject.ActiveSelf);
        Assert.Equal($"{BundleNames.ThemeDeckBoxes}/greencathedral", view.assetBundleTexture!.AssetName);
        Assert.Empty(view.GetComponentsInChildren<PCDNuxRenderer>());
    }

    /// <summary>
    /// The category alone picks the frame: General gives purple and Versus gives green. The name
    /// goes into the asset path unchecked, so no_such_badge still asks for
    /// achievements/no_such_badge.
    /// </summary>
    [Theory]
    [InlineData("first_steps", AchievementDefinition.Categories.General, "purple")]
    [InlineData("no_such_badge", AchievementDefinition.Categories.Versus, "green")]
    public void An_achievement_dialog_asks_for_the_picture_under_the_achievement_s_name_and_frames_it_by_category(
        string name,
        AchievementDefinition.Categories category,
        string colour
    )
    {
        var achievement = new AchievementDefinition
        {
            Name = name,
            Category = category,
            Title = new("tutorial.nux.achievement.title"),
        };

        var view = show(NUXScripts.Achievement(achievement, SmallDialogTemplates.Achievement, null));

        var badge = Assert.Single(view.GetComponentsInChildren<AchievementBadge>());
        Assert.Equal($"achievements/{name}", badge.picture.AssetName);
        Assert.Same(Resources.Load<Texture>($"Profile/achievement_lg_{colour}"), badge.frame.Texture);
        Assert.Equal("Your first achievement", badge.title.Text);
        // Until the picture comes, and if it never does, the frame holds the plain star rather than an empty ring.
        Assert.False(badge.picture.RequestLoaded);
        Assert.Same(Resources.Load<Texture>(ArtNames.AchievementFallback), badge.picture.Texture!.Texture);
        Assert.Equal(
            ["tutorial.nux.achievement.line1", "tutorial.nux.achievement.line2", "tutorial.nux.achievement.line3"],
            view.Model.Steps.Select(step => step.SpeechText.ID)
        );
    }

    [Fact]
    public void An_achievement_dialog_without_an_achievement_leaves_its_top_frame_empty()
    {
        var view = show(NUXScripts.Achievement(null, SmallDialogTemplates.Achievement, null));

        Assert.Empty(view.GetComponentsInChildren<AchievementBadge>());
        // The step count still reaches 1, so a missing achievement empties the frame without
        // holding the dialog back.
        Assert.Equal(1, view.currentStep);
    }

    [Fact]
    public void A_dialog_built_without_a_template_name_has_no_template_and_keeps_its_payload()
    {
        var payload = new object();

        var data = new NUXSmallDialogData(NUX.Tokens, [], payload, null, null);

        Assert.Null(data.ContentTemplate);
        Assert.Same(payload, data.UserExperienceData);
        // Passes by not throwing, although the data was built with no steps and with null for its
        // last two arguments.
        data.UpdatePreference();
    }

    /// <summary>
    /// The tokens that the tutorial gives show as the tokens' coin, as every prize of tokens does, not as a price's sign.
    /// </summary>
    [Fact]
    public void The_tokens_dialog_shows_the_tokens_coin_in_its_own_colours()
    {
        var emblem = Templates.Load(SmallDialogTemplates.Tokens)!.Instantiate();

        // Single fails both when the coin is missing and when it is drawn twice.
        var coin = emblem.GetComponentsInChildren<SpriteWidget>().Single(sprite => sprite.SpriteName == Sprites.TokenCoin);
        Assert.Equal(Color.White, coin.Color);
        Assert.DoesNotContain(
            emblem.GetComponentsInChildren<SpriteWidget>(),
            sprite => sprite.SpriteName.StartsWith(Icons.Coin, StringComparison.Ordinal)
        );
    }
}
