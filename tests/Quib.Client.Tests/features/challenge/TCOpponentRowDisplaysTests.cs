/*
 * Checks the parts of a trainer's row: the line of deck colours in each language, and the ground,
 * rim and glow sprites chosen from the trainer's place, state and stars. The sprite tests show one
 * widget with the component under test, build the opponent with Trainer, pass it in with Deliver
 * and read the widget. Place comes from index and count, selection from the holder that the data
 * carries.
 */
using jux.challenge;
using static jux.play.LeagueTypes;

namespace Quib.Client.Tests.features.challenge;

public sealed class TCOpponentRowDisplaysTests : ThemedFixture
{
    public TCOpponentRowDisplaysTests() => AttributeDefinitions.Initialize(GameAttributes.Lookup);

    /// <summary>
    /// Under a trainer's name in the league hall, the colours of any deck of two read at their full size, in every language.
    /// </summary>
    [Theory]
    [MemberData(nameof(Locales))]
    public void Any_two_colours_of_a_trainers_deck_fit_under_the_name(string locale)
    {
        AddTextsOf(locale);
        // The label is taken from the real list item, found by its parent's name, so the
        // measurement uses the width and font of the row itself.
        var label = TrainerOpponentList
            .OpponentItem()
            .GetComponentsInChildren<JuxFTPTextArea>()
            .Single(area => area.Transform.Parent?.SceneObject.Name == "DeckColours");
        var names = SymbolTextUtil.EnergyNameKeys.Values.Select(key => L.LT(key)!).ToList();

        // Both orders of each pair are tried, because either colour may come first in the text.
        foreach (var first in names)
        foreach (var second in names.Where(name => name != first))
        {
            var colours = L.LT(ChallengeTexts.TwoColours, first, second)!.ToLowerInvariant();
            Assert.False(label.GetTextWillOverflow(colours), $"'{colours}' shrinks under a trainer's name in {locale}.");
        }
    }

    /// <summary>A deck of one colour is named as one of two is, the word that joins the two colours aside.</summary>
    [Theory]
    [MemberData(nameof(Locales))]
    public void The_colours_of_a_deck_of_one_and_of_two_read_alike(string locale)
    {
        AddTextsOf(locale);
        // Splits a text into words and drops those holding a placeholder, even when other
        // characters are attached to it, so that only the fixed wording remains.
        string[] words(string text) => [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(word => !word.Contains('@'))];
        var (one, two) = (words(L.LT(ChallengeTexts.OneColour, "@a")!), words(L.LT(ChallengeTexts.TwoColours, "@a", "@b")!));
        Assert.Equal(one.Length + 1, two.Length);
        // Each fixed word of the one-colour text must also occur in the two-colour text.
        Assert.Empty(one.Except(two));
    }

    [Theory]
    // In a league of five: first, three between, last; a locked trainer is locked even when selected; a row of one uses the first.
    [InlineData(0, 5, true, false, "chevron-open-first")]
    [InlineData(1, 5, true, true, "chevron-selected-middle")]
    [InlineData(3, 5, true, false, "chevron-open-middle")]
    [InlineData(4, 5, true, false, "chevron-open-end")]
    [InlineData(2, 5, false, true, "chevron-locked-middle")]
    [InlineData(0, 1, true, false, "chevron-open-first")]
    public void A_trainer_s_ground_takes_the_shape_of_its_place_and_the_look_of_its_state(
        int index,
        int count,
        bool available,
        bool selected,
        string sprite
    )
    {
        // An empty atlas of its own lets the identity check tell which atlas was chosen. The
        // sprite name is still expected for a locked trainer, although this atlas holds no such
        // sprite.
        var unavailable = new SpriteAtlas();
        var ground = Ui.Sprite(Sprites.ChevronOpen, 170f, 176f).Get(out SpriteWidget chevron);
        var item = Show(
            new SceneObject("Trainer", ground).With(
                new SubscriptionProvider(),
                new DisplayTCBackgroundChevron
                {
                    chevron = chevron,
                    availableAtlas = Skin.Atlas,
                    unavailableAtlas = unavailable,
                }
            )
        );

        Deliver(item, Trainer(index, count, available, selected, stars: 0, League.Gold));

        Assert.Equal(sprite, chevron.SpriteName);
        Assert.Same(available ? Skin.Atlas : unavailable, chevron.Atlas);
    }

    /// <summary>
    /// The rim needs four stars. The gold names end in the place, but the selected city name does
    /// not, even for index 4, the last of five.
    /// </summary>
    [Theory]
    [InlineData(League.Gold, League.Gold, 4, false, 2, "backer-gold-middle")]
    [InlineData(League.Gold, League.Gold, 4, true, 0, "backer-gold-selected-first")]
    [InlineData(League.CityChampionship, League.CityChampionship, 4, true, 4, "backer-city-selected")]
    // Three stars, or another league shown: no rim.
    [InlineData(League.Gold, League.Gold, 3, false, 2, null)]
    [InlineData(League.Gold, League.Platinum, 4, false, 2, null)]
    public void A_trainer_beaten_with_every_star_in_the_league_shown_stands_on_the_league_s_rim(
        League configured,
        League shownLeague,
        int stars,
        bool selected,
        int index,
        string? sprite
    )
    {
        var rim = Ui.Sprite(Sprites.BackerGold, 170f, 176f).Get(out SpriteWidget backer);
        var item = Show(
            new SceneObject("Trainer", rim).With(
                new SubscriptionProvider(),
                new DisplayTCOpponentTrophyBacker
                {
                    backer = backer,
                    league = configured,
                    goldSprite = Sprites.BackerGold,
                    platinumSprite = Sprites.BackerPlatinum,
                    citySprite = Sprites.BackerCity,
                }
            )
        );

        Deliver(item, Trainer(index, 5, available: true, selected, stars, shownLeague));

        Assert.Equal(sprite is not null, backer.Enabled);
        if (sprite is not null)
        {
            // The name alone could point to nothing, so the widget must also resolve it to a
            // sprite.
            Assert.Equal(sprite, backer.SpriteName);
            Assert.NotNull(backer.Sprite);
        }
    }

    /// <summary>
    /// The shape is set even when the glow is off: index 4 unselected expects the end sprite on a
    /// disabled widget.
    /// </summary>
    [Theory]
    [InlineData(0, true, "chevron-glow-first")]
    [InlineData(2, true, "chevron-glow-middle")]
    [InlineData(4, false, "chevron-glow-end")]
    public void The_selected_trainer_glows_in_the_shape_of_its_place(int index, bool selected, string sprite)
    {
        // The widget starts with the first place's sprite, so the middle and end cases pass only
        // if the component changes it.
        var glow = Ui.Sprite(Sprites.ChevronGlow + Sprites.PlaceFirst, 194f, 200f).Get(out SpriteWidget selection);
        var item = Show(
            new SceneObject("Trainer", glow).With(
                new SubscriptionProvider(),
                new DisplayFromSelectedOpponent { selectionSprite = selection }
            )
        );

        Deliver(item, Trainer(index, 5, available: true, selected, stars: 0, League.Gold));

        Assert.Equal((sprite, selected), (selection.SpriteName, selection.Enabled));
        Assert.NotNull(selection.Sprite);
    }

    /// <summary>
    /// Expects a SubscriptionProvider on the item or below it, and steps once so that the display
    /// reacts before the caller asserts.
    /// </summary>
    private void Deliver(SceneObject item, TCOpponentData data)
    {
        item.GetComponentInChildren<SubscriptionProvider>()!.SetData(new DataComposition(data));
        Step();
    }

    /// <summary>
    /// Builds the data for one trainer at a zero-based place in a row of count trainers, with the
    /// given league as the one shown.
    /// </summary>
    private static TCOpponentData Trainer(int index, int count, bool available, bool selected, int stars, League league)
    {
        var attributes = new MutableAttributes();
        // The level counts from one, so the trainer at index 0 has level 1.
        attributes.SetAttribute(GameAttributes.ScenarioLevel, index + 1);
        var record = new SerializableScenario { ScenarioID = new(Guid.NewGuid()), Attributes = attributes.AsReadOnly };
        var scenario = new TrainerChallengeScenario(record, available, isRoot: false) { Stars = stars };
        var holder = new SelectedData<TCOpponentData>(null);
        var data = new TCOpponentData(scenario, holder, null, league, index, count);
        // The data needs the holder to be constructed, so it can be put into the holder only
        // afterwards. Being selected means the holder refers to this very object.
        if (selected)
            holder.Selected = data;
        return data;
    }
}
