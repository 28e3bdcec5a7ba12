/*
 * Covers how a ClientTrigger, something the player did, is matched against a ClientEvent, the
 * description a response waits for. Matches first compares the kinds and the fields that the event
 * names, where a field left out mostly means that anything will do, and then asks the event's
 * state checks. The table Cases pairs a trigger with an event, or with null, and the expected
 * answer, and one theory runs through it. A separate test counts the calls to a condition to prove
 * the order of the two stages.
 */
namespace Quib.Client.Tests.core.eventTriggers;

public sealed class ClientTriggerMatchingTests
{
    /// <summary>
    /// In step one the archetype decides if the event names one. With ArchA on both sides, the
    /// differing cards do not matter, while a trigger with ArchB fails although its card fits. The
    /// card is compared when it is named alone. An event that names neither matches, unless
    /// IsReverse turns the answer round.
    /// </summary>
    private static readonly ArchetypeID ArchA = new("000000aa-0000-4000-8000-000000000001");
    /// <summary>
    /// In the step two triggers ArchA is the source, ArchB the target and CardE the card. An event
    /// naming ArchB as its archetype therefore fails on the source, and one listing ArchB as an
    /// invalid target fails on the target. IsReverse flips the answer: the wrong target then
    /// matches, and an event without conditions does not.
    /// </summary>
    private static readonly ArchetypeID ArchB = new("000000bb-0000-4000-8000-000000000002");
    private static readonly EntityID CardE = new("000000ee-0000-4000-8000-000000000003");
    /// <summary>
    /// A zoom trigger carries a list of cards, and the event's card must be among them: CardE
    /// matches [CardF, CardE] but not [CardF]. An event with no card, or with the empty guid,
    /// matches any zoom.
    /// </summary>
    private static readonly EntityID CardF = new("000000ff-0000-4000-8000-000000000004");
    /// <summary>
    /// The event for another attack is matched by difference: a trigger with Bite fails an event
    /// naming Bite, and matches one naming Gust or no ability.
    /// </summary>
    private static readonly AbilityID Bite = new("0000000b-0000-4000-8000-000000000005");
    private static readonly AbilityID Gust = new("0000000c-0000-4000-8000-000000000006");

    /// <summary>
    /// The first text names the case and is shown when it fails. A null event never matches, and an
    /// or matches if one event inside does, so an empty one does not. A phase is compared when the
    /// event names one, which a trigger without a phase then fails. All state checks in the list
    /// must hold: an empty and holds, an empty or does not, and a not around that empty or holds
    /// again.
    /// </summary>
    public static TheoryData<string, ClientTrigger, ClientEvent?, bool> Cases =>
        new()
        {
            { "a missing event", new EndTurnClickTrigger(), null, false },
            { "any event", new RetreatSelectedTrigger(), new AnyClientEvent(), true },
            { "never", new RetreatSelectedTrigger(), new NeverClientEvent(), false },
            {
                "or with any inside",
                new PlayerSwapTrigger(),
                new OrClientEvent { Subevents = [new Nop(), new AnyClientEvent()] },
                true
            },
            { "an empty or", new PlayerSwapTrigger(), new OrClientEvent(), false },
            { "nop", new PlayerSwapTrigger(), new Nop(), false },
            {
                "step one: archetype wins over entity",
                new SelectionStepOneTrigger(ArchA, CardF),
                new SelectionStepOne { ArchetypeID = ArchA, EntityID = CardE },
                true
            },
            {
                "step one: another archetype",
                new SelectionStepOneTrigger(ArchB, CardE),
                new SelectionStepOne { ArchetypeID = ArchA, EntityID = CardE },
                false
            },
            {
                "step one: the entity alone",
                new SelectionStepOneTrigger(ArchB, CardE),
                new SelectionStepOne { EntityID = CardE },
                true
            },
            { "step one: neither", new SelectionStepOneTrigger(ArchB, CardE), new SelectionStepOne(), true },
            {
                "step one: neither, reversed",
                new SelectionStepOneTrigger(ArchB, CardE),
                new SelectionStepOne { IsReverse = true },
                false
            },
            { "step two: any drop", new SelectionStepTwoTrigger(ArchA, ArchB, CardE), new SelectionStepTwo(), true },
            {
                "step two: any drop, reversed",
                new SelectionStepTwoTrigger(ArchA, ArchB, CardE),
                new SelectionStepTwo { IsReverse = true },
                false
            },
            {
                "step two: another source",
                new SelectionStepTwoTrigger(ArchA, ArchB, CardE),
                new SelectionStepTwo { ArchetypeID = ArchB },
                false
            },
            {
                "step two: a wrong target",
                new SelectionStepTwoTrigger(ArchA, ArchB, CardE),
                new SelectionStepTwo { InvalidTargetList = [ArchB] },
                false
            },
            {
                "step two: a wrong target, reversed",
                new SelectionStepTwoTrigger(ArchA, ArchB, CardE),
                new SelectionStepTwo { InvalidTargetList = [ArchB], IsReverse = true },
                true
            },
            {
                "step two: a wrong card",
                new SelectionStepTwoTrigger(ArchA, ArchB, CardE),
                new SelectionStepTwo { InvalidEntityIDList = [CardE] },
                false
            },
            {
                "cancel: phase named, trigger without",
                new CancelClickTrigger(null),
                new CancelClick { Phase = "attack" },
                false
            },
            { "cancel: no phase named", new CancelClickTrigger(null), new CancelClick(), true },
            {
                "cancel: the same phase",
                new CancelClickTrigger("attack"),
                new CancelClick { Phase = "attack" },
                true
            },
            {
                "pass: another phase",
                new PassClickTrigger("bench"),
                new EndTurnClick { Phase = "attack" },
                false
            },
            { "end turn button", new EndTurnClickTrigger(), new EndTurnClick(), true },
            { "end turn button, a confirm event", new EndTurnClickTrigger(), new ContinueClick(), false },
            { "zoom of any card", new ZoomEntitiesTrigger([CardF]), new ZoomEntity(), true },
            {
                "zoom of the empty id",
                new ZoomEntitiesTrigger([CardF]),
                new ZoomEntity { EntityID = new EntityID(Guid.Empty) },
                true
            },
            {
                "zoom of another card",
                new ZoomEntitiesTrigger([CardF]),
                new ZoomEntity { EntityID = CardE },
                false
            },
            {
                "zoom of one of the cards",
                new ZoomEntitiesTrigger([CardF, CardE]),
                new ZoomEntity { EntityID = CardE },
                true
            },
            {
                "attack other than the clicked one",
                new AttackSelectedOtherThanTrigger(Bite),
                new AttackSelectedOtherThan { AbilityID = Bite },
                false
            },
            {
                "attack other than another",
                new AttackSelectedOtherThanTrigger(Bite),
                new AttackSelectedOtherThan { AbilityID = Gust },
                true
            },
            { "attack other than none", new AttackSelectedOtherThanTrigger(Bite), new AttackSelectedOtherThan(), true },
            {
                "state checks that hold",
                new EndTurnClickTrigger(),
                new EndTurnClick { StateCheckList = [new AndConditionalEvent()] },
                true
            },
            {
                "a state check that fails",
                new EndTurnClickTrigger(),
                new EndTurnClick { StateCheckList = [new AndConditionalEvent(), new OrConditionalEvent()] },
                false
            },
            {
                "not of an empty or",
                new EndTurnClickTrigger(),
                new EndTurnClick { StateCheckList = [new NotConditionalEvent { SubEvent = new OrConditionalEvent() }] },
                true
            },
        };

    /// <summary>
    /// Comparing the answer with the expected one inside Assert.True leaves room for the case's
    /// name as the message, which Assert.Equal would not print.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_trigger_matches_the_events_that_describe_it(string why, ClientTrigger trigger, ClientEvent? clientEvent, bool matches) =>
        Assert.True(trigger.Matches(clientEvent) == matches, why);

    [Fact]
    public void State_checks_are_not_asked_when_the_trigger_itself_does_not_match()
    {
        // The condition would be satisfied if asked, so the false result below can only come from
        // the trigger.
        var check = new CountingCondition();

        // The trigger is of another kind than the event, which settles the answer before the
        // checks. Asking them anyway would give the same false, so the count has to tell the
        // difference.
        Assert.False(new RetreatSelectedTrigger().Matches(new EndTurnClick { StateCheckList = [check] }));
        Assert.Equal(0, check.Asked);
    }

    /// <summary>
    /// A condition that holds and counts how often it is asked.
    /// </summary>
    private sealed class CountingCondition : ConditionalState
    {
        public int Asked { get; private set; }

        /// <summary>
        /// The count goes up on each call, so even a single needless question shows in Asked.
        /// </summary>
        public override bool Satisfied()
        {
            Asked++;
            return true;
        }
    }
}
