namespace jux.playmat;

/// <summary>
/// The hints that explain a special condition as it comes onto a card, and the reminders of an evolution played outside the player's turn.
/// A hint waits until the banner of the attack that brought the condition has gone, so that it never stands under it. A hint is modal, so
/// it comes up only where it takes nobody's time: over the player's own turn, offered at its start with the player free to play, or while
/// the opponent's clock stands, and not while the turn's countdown warns that their time to act is nearly up. Through the opponent's turn
/// and while a choice is put to the player it waits; the opponent's moves play on meanwhile, so that no clock of theirs runs behind it. The
/// server holds the player's turn for it (<see cref="PlaymatSelectionOfferCommand"/>): their clock stands while they read it.
/// Once up, a hint is the player's to read: it stays until they close it, whatever comes meanwhile, a choice or the countdown's last
/// seconds, which its one button leaves time enough to answer; a reminder goes by itself after its time. Meanwhile the board plays
/// nothing more (<see cref="HoldsBack"/>).
/// A hint stands beside the board (<see cref="BoardReminders"/>), so that the creature and what its condition brings, such as the
/// toss between turns, stay in sight.
/// Each hint is held once, however often its condition comes while it waits or shows. Once the game is over no hint comes: one that
/// still waits is dropped, since nothing may stand over the end of the game. Nor does a hint come for a creature that has been knocked
/// out meanwhile, often by the very attack that brought its condition: it would tell of a card that has left the board; nor for a
/// condition that has left its creature while the hint waited, cured by a retreat or an evolution, or worn off.
/// A paralysis that the player brings onto the opponent's creature wears off as the opponent's turn ends, before the player's next
/// turn: its hint does not wait for that turn, but comes over the opponent's as soon as the banner has gone, and their moves wait.
/// </summary>
public sealed class ConditionHints(PlaymatProvider provider)
{
    /// <summary>The hints that wait or show, each with whether it may come up over the opponent's turn.</summary>
    private readonly Dictionary<(string Title, string Message), bool> held = [];
    private readonly HashSet<(string Title, string Message)> up = [];

    /// <summary>Whether the hint waits or shows now.</summary>
    public bool Holds(string titleKey, string messageKey) => held.ContainsKey((titleKey, messageKey));

    /// <summary>
    /// A choice is put to the player, with its clock or without: an offer of theirs is open that asks them something. The offer of
    /// their own turn asks nothing while its cursor stands at its start, the player free to play any card or none; once a card's
    /// actions or an action's targets are being picked from it, a choice is asked.
    /// </summary>
    public bool ChoiceAsked =>
        Finder.TryFind<Selection>()?.CurrentOffer is { } offer
        && !(offer.Kind == SelectionWire.Kinds.Turn && ReferenceEquals(offer.Current, offer));

    /// <summary>The turn's countdown warns that the player's time to act is nearly up: the board is theirs until they act.</summary>
    public bool TimeRunsShort => provider.idleTimer.NearItsEnd;

    /// <summary>The player needs the board to themselves: a choice is put to them, or their time to act runs short.</summary>
    public bool PlayerIsBusy => ChoiceAsked || TimeRunsShort;

    /// <summary>
    /// Where a hint may come up, taking none of the opponent's time: over the player's own turn, offered at its start with time
    /// enough, or while the opponent's clock does not count down on the board. While it does, a hint would stand over the opponent's
    /// moves, which the board holds back under it, so it waits for the player's turn.
    /// </summary>
    public bool FreeToPlay => !PlayerIsBusy && (OwnTurnOffered || !OpponentsClockRuns);

    /// <summary>Where a hint may come up: one that may stand over the opponent's turn needs only the player not to be busy.</summary>
    private bool freeFor(bool overTheirTurn) => overTheirTurn ? !PlayerIsBusy : FreeToPlay;

    /// <summary>Some hint that waits may come up now.</summary>
    private bool someHeldIsFree
    {
        get
        {
            foreach (var overTheirTurn in held.Values)
                if (freeFor(overTheirTurn))
                    return true;
            return false;
        }
    }

    /// <summary>The player's own turn is offered: its offer stands at its start, the player free to play any card or none.</summary>
    public bool OwnTurnOffered =>
        Finder.TryFind<Selection>()?.CurrentOffer is { Kind: SelectionWire.Kinds.Turn }
        && provider.model is { } model
        && model.activePlayerAccount == model.player1Account;

    /// <summary>The opponent's clock counts down on the board.</summary>
    public bool OpponentsClockRuns => provider.view.ShownClock is { player2Rate: < 0 };

    /// <summary>
    /// A hint stands over the board: one is up, or one that is held comes up as soon as a banner has gone, the player being free. Until
    /// it has been closed the player reads it rather than the board, so the board does not say that an offer behind it shows.
    /// </summary>
    public bool StandsOverTheBoard => up.Count > 0 || (!GameOver && someHeldIsFree);

    /// <summary>
    /// Whether what the board plays next waits for the hint: one stands over the board, or comes up over it as soon as a banner has
    /// gone, while the game goes on. The player reads it before the opponent's next moves play, rather than have them played unseen
    /// behind it; the sequence that brought the condition has played to its end already. The checks between the turns, what the
    /// conditions bring, play on beside it in sight, and so does the end of the condition that a toss's heads brings right after it
    /// (<paramref name="after"/> names the sequence that played last), lest the coin show heads under a mark that stays, and the end of a
    /// paralysis, which wears off by itself as its creature's turn ends. A knockout passes a hint that has not come up yet, for a hint
    /// about a creature that it knocks out comes no more. The end of the game passes any hint.
    /// </summary>
    public bool HoldsBack(SequenceElement next, string? after = null) =>
        !GameOver
        && !named(next, betweenTheTurns)
        && !(named(next, conditionEnds) && ((after is not null && tossesToEnd.Contains(after)) || endsParalysis(next.AsSequence())))
        && (up.Count > 0 || (someHeldIsFree && !named(next, knockout)));

    private static readonly string[] betweenTheTurns =
    [
        SequenceNames.PoisonDamage,
        SequenceNames.BurnDamage,
        SequenceNames.FlipForBurn,
        SequenceNames.FlipToWakeUp,
    ];

    /// <summary>The tosses between the turns whose heads ends the condition, in a sequence of its own that follows.</summary>
    private static readonly string[] tossesToEnd = [SequenceNames.FlipForBurn, SequenceNames.FlipToWakeUp];

    private static readonly string[] conditionEnds = [SequenceNames.RemoveSpecialCondition];

    private static readonly string[] knockout = [SequenceNames.Knockout];

    /// <summary>
    /// The condition's end takes paralysis off a creature that bears it. No move of a player ends a paralysis in a sequence of its own:
    /// a cure, a retreat or an evolution does it inside the move's sequence, so the one that comes alone is the turn's end wearing it off.
    /// </summary>
    private bool endsParalysis(MatchSequence sequence) =>
        sequence.Elements.Any(element =>
            !element.IsSequence
            && element.AsMessage() is AttributeModified { Attribute.ObjectValue: SpecialConditions[] next } change
            && !next.Contains(SpecialConditions.Paralyzed)
            && provider.model?.matchEntities?.All.TryGetValue(change.EntityID, out var creature) == true
            && creature.Composition?.TryGetOne<SpecialConditionsData>() is { IsParalyzed: true }
        );

    private static bool named(SequenceElement element, string[] names) => element.IsSequence && names.Contains(element.AsSequence().Name);

    /// <summary>The game is over (its result has come): the end of the game takes the board, and no hint comes any more.</summary>
    public bool GameOver => provider.model is { gameCompleted: true };

    /// <summary>
    /// The banner that names an attack or ability is on the board: a hint comes once it has gone, so as not to stand under it.
    /// </summary>
    public bool BannerShows => provider.AbilityPopin.OrNull() is { isIdle: false };

    /// <summary>
    /// Shows the hint as soon as the player is free to play and no banner names an attack; nothing when its preference is off, the
    /// game is over, the creature that it tells of has been knocked out or no longer bears the <paramref name="condition"/> that it
    /// explains. A reminder given <paramref name="closesAfter"/> seconds goes by itself once they have passed.
    /// </summary>
    public void Show(
        BoolPrefDefinition preference,
        string titleKey,
        string messageKey,
        EntityComponent? bearer = null,
        float? closesAfter = null,
        SpecialConditions condition = SpecialConditions.UNSET
    )
    {
        if (preference.Value && !GameOver && !knockedOut(bearer) && held.TryAdd((titleKey, messageKey), overTheirTurn(bearer, condition)))
            present(preference, titleKey, messageKey, bearer, closesAfter, condition).Execute();
    }

    private bool knockedOut(EntityComponent? bearer) => bearer is not null && provider.knockoutPile.Contains(bearer);

    /// <summary>The creature no longer bears the condition that the hint explains.</summary>
    private static bool gone(EntityComponent? bearer, SpecialConditions condition) =>
        bearer is not null
        && condition != SpecialConditions.UNSET
        && bearer.Composition?.TryGetOne<SpecialConditionsData>()?.ConditionSet.Contains(condition) != true;

    /// <summary>The condition lasts only through the opponent's turn: a paralysis of their creature.</summary>
    private bool overTheirTurn(EntityComponent? bearer, SpecialConditions condition) =>
        condition == SpecialConditions.Paralyzed
        && bearer?.OwningPlayerID is { } owner
        && provider.model?.player1Account is { } player
        && owner != player;

    private IEnumerator present(
        BoolPrefDefinition preference,
        string titleKey,
        string messageKey,
        EntityComponent? bearer,
        float? closesAfter,
        SpecialConditions condition
    )
    {
        var overTheirs = held[(titleKey, messageKey)];
        try
        {
            // The wait ends with the game: a choice or a countdown that nobody ends any more, or a banner that goes after the end of
            // the game has taken the board, must not bring the hint up over it.
            while (provider.Exists && !GameOver && !knockedOut(bearer) && !gone(bearer, condition) && (!freeFor(overTheirs) || BannerShows))
                yield return null;
            if (
                !provider.Exists
                || GameOver
                || knockedOut(bearer)
                || gone(bearer, condition)
                || !preference.Value
                || Finder.TryFind<PopupManagerBehaviour>() is not { } popups
            )
                yield break;
            // The same hint put up by someone else is already read, or waits in the stack to be.
            if (find(popups, titleKey, messageKey) is not null)
                yield break;
            Finder.TryFind<HintPopupManager>()?.HintPopup(preference, titleKey, messageKey, null, BoardReminders.Template);
            if (find(popups, titleKey, messageKey) is not { } shown)
                yield break;
            BoardReminders.StandAside(shown);
            up.Add((titleKey, messageKey));

            // It is held until the player has closed it, so that the same condition coming again meanwhile puts up no second one.
            var until = Clock.Time + (closesAfter ?? float.PositiveInfinity);
            while (popups.Popups.Contains(shown) && Clock.Time < until)
                yield return null;
            if (popups.Popups.Contains(shown))
                popups.TakeAwayUnanswered(shown);
        }
        finally
        {
            held.Remove((titleKey, messageKey));
            up.Remove((titleKey, messageKey));
        }
    }

    private static PopupData? find(PopupManagerBehaviour popups, string titleKey, string messageKey) =>
        popups.Popups.FirstOrDefault(popup =>
            popup.View.OrNull()?.GetComponent<SubscriptionProvider>()?.Data is { } data
            && data.TryGetOne<PopupDialogModel>(out var dialog)
            && (dialog.Title, dialog.Message) == (titleKey, messageKey)
        );
}
