/*
 * Feeds a choice among attacks to the selection as JSON and follows it through the bonus ability
 * list: clicks, paging, placement and what the list holds off while it is shown. Each test starts
 * with offer, which deserializes the message, begins the offer and waits until the select command
 * is idle. Answers the client gives are collected in one list of strings. The attack IDs depend
 * only on the count, so a test can rebuild the expected IDs without keeping those it offered.
 */
using jux.playmat;
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.buttons;

/// <summary>A choice among attacks on the real match scene, offered as the server words it, and shown in the bonus ability list.</summary>
public sealed class AttackChoiceTests : MatchBoardFixture
{
    private readonly List<string> sent = [];
    private readonly Selection selection;

    public AttackChoiceTests()
        : base(Player1)
    {
        Lay(EmptyBoard((ZoneNames.Active, Creature(70, Player1)), (ZoneNames.Discard, Energy(50, Player1))));
        selection = Selection.Get();
        KeepAnswersIn(sent);
    }

    /// <summary>
    /// Looked up anew at each access, through the provider's menu list object.
    /// </summary>
    private BonusAbilityScrollDisplayController list =>
        PlaymatProvider.Find().bonusAbilityMenuList!.GetComponent<BonusAbilityScrollDisplayController>()!;

    [Fact]
    public void A_click_on_an_attack_of_the_list_answers_with_its_index_and_takes_the_list_away()
    {
        offer(3);

        // The second of three attacks is clicked, and the answer counts from zero, hence amount 1
        // below.
        list.ButtonCommands[1].OnClick();
        StepUntil(() => sent.Count > 0, 1f, "the answer");

        Assert.Contains("""{"name":"IntTargetResponse","amount":1}""", sent[0]);
        Assert.False(list.DisplayingBonusAbilities);
        Assert.False(PlaymatProvider.Find().cancelClickShield.Enabled);
    }

    /// <summary>
    /// Seven attacks split into pages of five and two. Exactly five is the boundary: the page is
    /// full, yet nothing follows, so there is no arrow. An empty choice still opens the list, with
    /// no buttons.
    /// </summary>
    [Theory]
    [InlineData(7, 5, true, 2)]
    [InlineData(5, 5, false, 0)]
    [InlineData(0, 0, false, 0)]
    public void The_list_shows_a_page_of_five_and_the_forward_arrow_only_while_another_page_follows(
        int attacks,
        int firstPage,
        bool forward,
        int secondPage
    )
    {
        offer(attacks);
        Assert.Equal(firstPage, list.ButtonCommands.Count);
        // The names run against the reading direction: the decrement arrow leads to the later page
        // and the increment arrow back to the earlier one.
        Assert.Equal(forward, list.DecrementArrow.ActiveSelf);
        Assert.False(list.IncrementArrow.ActiveSelf);
        if (!forward)
            return;

        ((IClickReceiver)list.DecrementArrow.GetComponent<AbilityListScrollButton>()!).OnClick();
        Assert.Equal(secondPage, list.ButtonCommands.Count);
        // With seven attacks the slice from index 5 leaves the sixth and seventh, in the order
        // offered.
        Assert.Equal(attackIds(attacks)[firstPage..], list.AbilitiesToDisplay);
        Assert.False(list.DecrementArrow.ActiveSelf);
        Assert.True(list.IncrementArrow.ActiveSelf);

        ((IClickReceiver)list.IncrementArrow.GetComponent<AbilityListScrollButton>()!).OnClick();
        Assert.Equal(attackIds(attacks)[..firstPage], list.AbilitiesToDisplay);
    }

    /// <remarks>
    /// Two attacks of six lines each stand taller than five small buttons, as two of five lines do not: the list of the taller ones
    /// moves to its overflow place beside the ability menu's; the shorter ones, as the choice alone, stand in the menu's place.
    /// </remarks>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void A_list_of_tall_attacks_counts_their_height_and_moves_up_once_it_overflows(int lines, bool overflows)
    {
        var text = TextOfLines(lines);
        offer(2, text);

        var provider = PlaymatProvider.Find();
        var heights = list.ButtonCommands.Select(command => command.Button.GetComponent<MonoBounds>()!.Size.Y);
        Assert.All(heights, height => Assert.Equal(AbilityMenuTemplates.LargeHeight(lines), height));
        // Both attacks have the same line count, so at five lines the pair stays in the menu's
        // place and at six it moves to the overflow anchor.
        var place = overflows ? provider.bonusAbilityOverflowAnchor : provider.bonusAbilityInPlaceOfMenuAnchor;
        Assert.Equal(place.Position, provider.bonusAbilityMenuList!.Transform.Position);
    }

    /// <summary>A text that the large button of one line fewer than this cannot hold.</summary>
    private static string TextOfLines(int lines)
    {
        // Index 0 is the template for FewestLargeLines, so this picks the one for a line fewer
        // than asked. The line count must therefore be greater than FewestLargeLines, or the index
        // turns negative.
        var fewer = PlaymatProvider.Find().abilityButtonTemplatesByLines[lines - 1 - AbilityMenuTemplates.FewestLargeLines];
        var text = "energy";
        // Growing by one word at a time stops at the first text that is too long for the smaller
        // template, so it spills over by a single word and needs just one line more.
        while (holds(fewer, text))
            text += " energy";
        return text;
    }

    /// <summary>
    /// CalculateTextSize has to come first: the overflow is then asked about the text as the button
    /// itself holds it. The measuring is done on the provider's own template, not on an instance of
    /// it.
    /// </summary>
    private static bool holds(AbilityButtonRenderer button, string text)
    {
        button.CalculateTextSize(text);
        return !button.gameText.GetTextWillOverflow(button.gameText.Text);
    }

    [Fact]
    public void An_attack_that_the_choice_does_not_offer_changes_nothing_and_the_list_stays()
    {
        var command = offer(2);

        // A fresh ID matches none of the offered ones. The command is called directly because no
        // button of the list carries such an ID.
        command.selectAbility(new AbilityID(Guid.NewGuid()));
        Step();

        Assert.Empty(sent);
        Assert.Equal(2, list.ButtonCommands.Count);
        Assert.IsType<AttackChoiceInfoNode>(selection.CurrentChoice);
    }

    [Fact]
    public void No_pile_viewer_opens_over_the_list_while_it_shows_its_attacks()
    {
        offer(2);
        var discard = PlaymatProvider.Find().P1DiscardClickHandler;

        // The click goes straight to the pile's transform, so it reaches the handler even if
        // something on screen covers the pile.
        discard.Transform.DispatchEvent(new ClickedEvent(Press(), discard.Transform, 1));
        Step();

        Assert.Null(discard.Viewer);
    }

    /// <summary>
    /// Begins a choice of the given number of attacks and returns its command once the list is
    /// idle, so callers may click at once. Without a text the gameText property is left out of the
    /// JSON altogether.
    /// </summary>
    private AttackChoiceSelectCommand offer(int attacks, string? text = null)
    {
        // The space before the closing quotes keeps the JSON quote apart from the string
        // delimiter, and JSON ignores it. The text goes in unescaped, so it must not contain
        // quotes or backslashes.
        var gameText = text is null ? "" : $$""","gameText":"{{text}}" """;
        var choices = string.Join(
            ",",
            attackIds(attacks)
                .Select(
                    (id, index) => $$$"""{"name":"Attack","title":"Strike {{{index}}}","abilityID":"{{{id}}}","damage":10{{{gameText}}}}"""
                )
        );
        var source = (Guid)Id(70);
        // The last three braces are added as a plain string because three in a row would end an
        // interpolation in this literal. They close the target map, the value and the message.
        var body =
            $$$"""
                {"name":"SelectionWithTargetsRequired","value":{"gameID":"{{{Guid.Empty}}}","counter":5,"offerLength":30,
                 "targetType":"Pick",
                 "ignoreFirst":true,"forced":true,"sourceID":"{{{source}}}",
                  "targetMap":{"{{{source}}}":[{"name":"QuibAttackCustomChoiceTargetInformation",
                 "selected":true,"targetPrompt":"Choose an attack to copy.","choices":[{{{choices}}}]}]
                """ + "}}}";
        selection.BeginOffer(JSON.Deserialize<SelectionMessage>(body)!);
        StepUntil(
            () => Finder.FindOrThrow<JuxSelectionNodeCommandFactory>().CurrentCommand is AttackChoiceSelectCommand { InIdle: true },
            2f,
            "the attack list"
        );
        return (AttackChoiceSelectCommand)Finder.FindOrThrow<JuxSelectionNodeCommandFactory>().CurrentCommand!;
    }

    /// <summary>
    /// Numbers the IDs from 1, so a count of 2 gives IDs ending in a0001 and a0002. The four-digit
    /// padding keeps the GUID well-formed up to 9999.
    /// </summary>
    private static AbilityID[] attackIds(int count) =>
        [.. Enumerable.Range(1, count).Select(index => new AbilityID(new Guid($"00000000-0000-4000-8000-0000000a{index:D4}")))];
}
