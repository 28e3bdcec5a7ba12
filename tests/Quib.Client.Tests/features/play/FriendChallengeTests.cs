/*
 * Follows friend challenges through the mediator, both those that arrive and those the player has
 * sent. The constructor adds the mediator, the popup manager and the play screen model to a
 * signed-in client. Tests then hand in a challenge or an answer as a command, as a received
 * message or by a direct call to the mediator. The outcome is read from the server's request log,
 * the open popups and the model, often after pumping, since requests and dialogs take some frames
 * to appear.
 */
using DeckType = jux.decks.DeckDefinitions.DeckType;

namespace Quib.Client.Tests.features.play;

/// <summary>The two ends of a friend's challenge as the mediator handles them.</summary>
public sealed class FriendChallengeTests : SignedInFixture
{
    private static readonly AccountID Friend = new(Guid.Parse("3b7f0c1e-54a2-4c55-9d1e-0a6f1f2b9c11"));

    private readonly PopupManagerBehaviour popups;
    private readonly MatchRequestMediator mediator;
    private readonly PlayScreenModel model;

    public FriendChallengeTests()
    {
        Managers.AddComponent<AppStateManager>();
        Managers.AddComponent<KontagentManager>();
        // The decks last used in challenges are remembered for the signed-in account.
        Managers.AddComponent<JuxPrefFormatter>();
        // An account already known from signing in is kept; a new id is made up just where there
        // is none, since the remembered decks need an account to belong to.
        User.ServerSessionInfo ??= new() { AccountID = new(Guid.NewGuid()) };
        popups = Managers.AddComponent<PopupManagerBehaviour>();
        mediator = Managers.AddComponent<MatchRequestMediator>();
        User.EulaData = EulaData.Successful;
        // The model is shared through the data manager, so it is added when absent and then looked
        // up. The tests thus hold the same instance that a lookup elsewhere gives.
        if (PlayScreenModel.Find() is null)
            Finder.FindOrThrow<FHWDataManager>().Add(new PlayScreenModel());
        model = PlayScreenModel.Find()!;
        // Gives the components added above their first frames before a test uses them.
        Step(2);
    }

    /// <summary>
    /// Counts over the whole log of the session, so comparing with 1 also proves that the request
    /// was not sent twice.
    /// </summary>
    private int sent(string request) => Server.Log.Requests.Count(logged => logged.Name == request);

    /// <summary>
    /// The kind of game is matched by its exact name: "modified" in lower case and the number "4"
    /// both read as NONE. The clocks accept "True" and "true" alike, while "yes" reads as off.
    /// </summary>
    [Theory]
    [InlineData(null, null, DeckType.NONE, false)]
    [InlineData("Modified", "yes", DeckType.Modified, false)]
    [InlineData("4", "True", DeckType.NONE, true)]
    [InlineData("modified", "False", DeckType.NONE, false)]
    [InlineData("Unlimited", "true", DeckType.Unlimited, true)]
    public void A_challenges_options_read_as_their_kind_of_game_and_clocks_and_anything_else_as_none_and_off(
        string? deckType,
        string? timers,
        DeckType type,
        bool timed
    )
    {
        var options = new Dictionary<string, string>();
        // A null row leaves the key out, so it tests an absent option and not one with a null
        // value.
        if (deckType is not null)
            options[GameOptionKeys.DeckType] = deckType;
        if (timers is not null)
            options[GameOptionKeys.Timers] = timers;

        Assert.Equal((type, timed), (MatchRequestMediator.ChallengeTypeOf(options), MatchRequestMediator.TimersOf(options)));
    }

    [Fact]
    public void Ready_made_decks_may_answer_an_unlimited_challenge_but_a_new_player_has_none_for_heritage()
    {
        Assert.True(MatchRequestMediator.checkDeckListForValidDeck(DeckType.Unlimited));
        Assert.False(MatchRequestMediator.checkDeckListForValidDeck(DeckType.Legacy));
    }

    [Fact]
    public void A_challenge_without_a_kind_of_game_is_declined_and_leaves_the_player_free_for_the_next_which_is_shown()
    {
        // Empty options read as no kind of game, which is the reason this challenge is turned
        // down.
        Finish(
            new MatchRequestedCommand(
                new MatchRequested
                {
                    Path = "first",
                    OpponentID = Friend,
                    Options = [],
                }
            )
        );
        PumpUntil(() => sent(MatchWire.CancelMatchRequestWithSpecificClient) == 1);
        Assert.False(mediator.UserHasActiveChallenge);
        // Popups left by the first challenge are removed, so the current popup awaited below can
        // belong to the second one alone.
        popups.ClearAllImmediate();

        var options = new Dictionary<string, string> { [GameOptionKeys.DeckType] = nameof(DeckType.Unlimited) };
        Finish(
            new MatchRequestedCommand(
                new MatchRequested
                {
                    Path = "second",
                    OpponentID = Friend,
                    Options = options,
                }
            )
        );
        PumpUntil(() => popups.CurrentPopup?.Model is ChallengeRequestModel);

        var shown = (ChallengeRequestModel)popups.CurrentPopup!.Model!;
        Assert.Equal(("second", DeckType.Unlimited, false), (shown.RequestPath, shown.ChallengeType, shown.TimersEnabled));
        Assert.True(mediator.UserHasActiveChallenge);
        // The count still stands at 1 from the first challenge, so the second was shown and not
        // also declined.
        Assert.Equal(1, sent(MatchWire.CancelMatchRequestWithSpecificClient));
    }

    [Fact]
    public void The_accept_dialog_lists_each_deck_name_once_narrows_by_colour_and_accepts_only_with_a_chosen_deck()
    {
        Managers.With(out DictionaryBackedAssetBundles bundles).With(new AssetManager { BundleManager = bundles });
        // This custom deck takes the name of a theme deck, which sets up the clash of names the
        // list has to settle.
        var twin = AddCustomDeck(ThemeDeck.DeckName(), "Unlimited");
        var options = new Dictionary<string, string> { [GameOptionKeys.DeckType] = nameof(DeckType.Unlimited) };
        Finish(
            new MatchRequestedCommand(
                new MatchRequested
                {
                    Path = "shown",
                    OpponentID = Friend,
                    Options = options,
                }
            )
        );
        // The dialog is built some frames after the command, and its list and chosen deck can be
        // relied on once the data source has started.
        PumpUntil(() => World.FindComponent<AcceptChallengeDialogDataSource>() is { Started: true });
        var list = World.FindComponent<AcceptChallengeDialogDataSource>()!;
        var view = World.FindComponent<AcceptChallengeDialogView>()!;
        // The kind of game stands alone beside the clocks, named as the play screen names it rather than as a sentence does.
        Assert.Equal(L.LT("versus.queue.unlimited"), view.FormatLabel.Text);

        // The theme decks may answer an unlimited challenge; the custom copy of one of them has its name and is left out.
        var themed = DeckModel.Decks.Where(deck => deck.IsThemeDeck()).Select(deck => deck.DeckName()).Distinct().Order().ToList();
        // Both sides are sorted, so this compares which names are listed and leaves the dialog's
        // own order open.
        Assert.Equal(themed, list.Decks.Select(deck => deck.DeckName()).Order().ToList());
        Assert.DoesNotContain(twin, list.Decks);
        // Nothing was used in such a challenge before: the first deck is chosen, and the challenge can be taken at once.
        Assert.Equal(list.Decks[0], view.SelectedDeck);
        Assert.True(view.acceptButton.IsEnabled);
        list.DeselectRow(list.list, 0);
        Assert.False(view.acceptButton.IsEnabled);
        var accept = World.FindComponents<CloseFriendChallengePopup>().Single(button => button.action == AcceptChallengeActionTypes.Accept);
        // The click is called directly, past the disabled button, so the handler itself must
        // refuse without a chosen deck. The popup staying open shows that it did.
        accept.OnClick();
        Assert.Contains(popups.Popups, popup => popup.Model is ChallengeRequestModel);

        var colour = list.Decks[0].DeckColors()[0];
        // The filter takes a colour of the first listed deck, so at least that deck must remain
        // and the check of every deck below cannot pass on an empty list.
        list.ResetDataSource((int)colour);
        Assert.NotEmpty(list.Decks);
        Assert.All(list.Decks, deck => Assert.Contains(colour, deck.DeckColors()));

        // The deck was deselected above, so a row of the narrowed list is chosen before accepting
        // again.
        list.SelectRow(list.list, 0);
        Assert.True(view.acceptButton.IsEnabled);
        var data = Finder.FindOrThrow<FHWDataManager>();
        // The registry is looked up by name and added when absent, before accepting, because
        // accepting writes the scene to return to into it.
        if (data.Get<SceneTransitionRegistry>(SceneTransitionRegistry.Name) is null)
            data.Add(new SceneTransitionRegistry());
        var transitions = data.Get<SceneTransitionRegistry>(SceneTransitionRegistry.Name)!;
        // With a deck chosen, the same click sends the acceptance, hands the deck to the play
        // screen model, remembers it for the next unlimited challenge, frees the mediator and
        // closes the dialog.
        accept.OnClick();
        PumpUntil(() => sent(MatchWire.AcceptMatchWithSpecificClient) == 1);
        Assert.Equal(list.Decks[0], model.SelectedDeck);
        Assert.Equal(list.Decks[0].DeckID!.ToString(), GamePrefs.LastFriendChallengeDeckUnlimited.Value);
        Assert.False(mediator.UserHasActiveChallenge);
        Assert.DoesNotContain(popups.Popups, popup => popup.Model is ChallengeRequestModel);
        // Once the game is over, the player comes back to the screen where the challenge was taken.
        Assert.Equal(SceneLoader.ActiveScene, transitions.Transitions[SceneTransitionRegistry.DefaultKey].TransitionSceneName);
    }

    [Fact]
    public void The_accept_dialog_chooses_first_the_deck_last_used_in_a_challenge_of_its_kind()
    {
        Managers.With(out DictionaryBackedAssetBundles bundles).With(new AssetManager { BundleManager = bundles });
        // Takes the theme deck whose name sorts last, so that it is not the deck the dialog would
        // choose by default. The NotEqual check below guards this, as otherwise the test would
        // prove nothing.
        var last = DeckModel.Decks.Where(deck => deck.IsThemeDeck()).MaxBy(deck => deck.DeckName(), StringComparer.CurrentCulture)!;
        // The preference has to be set before the challenge arrives, because the dialog makes its
        // first choice when it opens.
        GamePrefs.LastFriendChallengeDeckUnlimited.Set(last.DeckID!.ToString());
        Finish(
            new MatchRequestedCommand(
                new MatchRequested
                {
                    Path = "again",
                    OpponentID = Friend,
                    Options = new() { [GameOptionKeys.DeckType] = nameof(DeckType.Unlimited) },
                }
            )
        );
        PumpUntil(() => World.FindComponent<AcceptChallengeDialogDataSource>() is { Started: true });
        var list = World.FindComponent<AcceptChallengeDialogDataSource>()!;
        var view = World.FindComponent<AcceptChallengeDialogView>()!;

        Assert.NotEqual(last, list.Decks[0]);
        Assert.Equal(last, view.SelectedDeck);
        // The row in the list must be marked as well, not just the deck held by the view, or the
        // player would see a different choice from the one accepted.
        Assert.True(list.IsSelected(list.Decks.ToList().IndexOf(last)));
        Assert.True(view.acceptButton.IsEnabled);
    }

    [Fact]
    public void Once_a_challenge_has_reached_the_player_the_challenge_button_does_nothing()
    {
        var button = Ui.Button(FriendChallengeTexts.Action).Named("challenge").With<FriendChallengeButton>();
        var panel = new SceneObject("FriendActions", button)
            .With(new SubscriptionProvider(), new PlayerActionRendererPanel())
            .Spawn()
            .GetComponent<PlayerActionRendererPanel>()!;
        panel.CurrentlySelectedUser = new ChatUserInfo { AccountID = Friend, DisplayName = "Bryony" };
        Step(2);

        // The challenge comes in as a message through the message center here, and not as a ready
        // command as in the other tests.
        Center.DispatchOfflineMessage(
            new MatchRequested
            {
                Path = "incoming",
                OpponentID = Friend,
                Options = [],
            }
        );
        Step(2);
        panel.GetComponentInChildren<FriendChallengeButton>()!.OnClick();

        // The click neither starts a challenge of the player's own nor records the friend as
        // challenged.
        Assert.Equal((false, null), (model.ChallengePending, model.ChallengedFriend));
        Assert.Empty(popups.Popups);
    }

    [Fact]
    public void A_challenge_that_arrives_while_the_player_composes_one_is_turned_down_without_a_dialog()
    {
        // A pending challenge stands for a player who is busy with one of their own.
        model.ChallengePending = true;

        Finish(
            new MatchRequestedCommand(
                new MatchRequested
                {
                    Path = "busy",
                    OpponentID = Friend,
                    Options = [],
                }
            )
        );

        // For a free player these empty options would bring a cancel request. A reject request
        // here shows that being busy is what settles the answer.
        PumpUntil(() => sent(MatchWire.RejectMatchWithSpecificClient) == 1);
        Assert.Empty(popups.Popups);
    }

    [Fact]
    public void A_refusal_before_the_server_took_the_challenge_says_undelivered_and_one_after_says_declined()
    {
        model.ChallengePending = true;
        // No confirmation from the server came before this refusal, so it counts as undelivered.
        Receive(new MatchRequestRejected { Path = "early" });
        Assert.Contains(L.LT(FriendChallengeTexts.UndeliveredTitle), shownTexts());
        // The undelivered notice is removed so that the count of popups at the end covers the
        // second challenge alone.
        popups.ClearAllImmediate();

        model.ChallengePending = true;
        // The confirmation moves the challenge to waiting, which makes the next refusal a real
        // answer from the friend. No friend's name was given, so the waiting text without a name
        // is shown.
        mediator.HandleMatchRequestSent(new MatchRequestSent { Path = "late", OpponentID = Friend });
        Assert.Contains(L.LT(FriendChallengeTexts.WaitingBodyUnnamed), shownTexts());
        Receive(new MatchRequestRejected { Path = "late" });

        Assert.Contains(L.LT(FriendChallengeTexts.DeclinedTitle), shownTexts());
        // The declined notice takes the place of the waiting dialog instead of opening on top of
        // it.
        Assert.Single(popups.Popups);
        Assert.False(model.ChallengePending);
    }

    [Fact]
    public void The_answer_to_a_withdrawn_challenge_shows_nothing()
    {
        model.ChallengePending = true;
        model.SentChallengePath = "withdrawn";
        mediator.HandleMatchRequestSent(new MatchRequestSent { Path = "withdrawn", OpponentID = Friend });
        // Confirming opened the waiting dialog; clearing it means that a popup found at the end
        // could come just from the late answer.
        popups.ClearAllImmediate();

        // The withdrawal must come before the refusal, for the test is about an answer that
        // crosses with it on the way.
        mediator.HandleChallengeCancelled();
        Receive(new MatchRequestRejected { Path = "withdrawn" });

        PumpUntil(() => sent(MatchWire.CancelMatchRequestWithSpecificClient) == 1);
        Assert.Empty(popups.Popups);
        Assert.False(mediator.IsAutoRejected);
    }

    /// <summary>
    /// Returns the texts of the current popup after two frames, which give its view time to be
    /// built. Without a popup or a view the list is empty, so a failed check reports the absent
    /// text and not a null reference.
    /// </summary>
    private List<string?> shownTexts()
    {
        Step(2);
        return [.. popups.CurrentPopup?.View?.GetComponentsInChildren<JuxFTPTextArea>().Select(text => text.Text) ?? []];
    }
}
