namespace jux.playmat;

/// <summary>
/// The hints that explain a special condition as it comes onto a card. A hint waits until the banner of the attack that brought the
/// condition has gone, so that it never stands under it. A hint never stands over a choice whose time runs: while the player is asked
/// one, the hint waits, and a hint on the screen when such a choice comes steps aside and comes back once the player is free again.
/// Each hint is held once, however often its condition comes while it waits or shows. Once the game is over no hint comes: one that
/// still waits is dropped, since nothing may stand over the end of the game.
/// </summary>
public sealed class ConditionHints(PlaymatProvider provider)
{
    private readonly HashSet<(string Title, string Message)> held = [];

    /// <summary>Whether the hint waits or shows now.</summary>
    public bool Holds(string titleKey, string messageKey) => held.Contains((titleKey, messageKey));

    /// <summary>
    /// The player is asked against the clock: the server's countdown runs for them, and either a choice of theirs is on the board or it
    /// is their turn, between whose actions the next question is already on its way.
    /// </summary>
    public bool PlayerIsTimed =>
        provider.idleTimer.running
        && (
            Finder.TryFind<Selection>()?.CurrentOffer is not null
            || provider.model is { } model && model.activePlayerAccount == model.localAccount
        );

    /// <summary>The game is over (its result has come): the end of the game takes the board, and no hint comes any more.</summary>
    public bool GameOver => provider.model is { gameCompleted: true };

    /// <summary>The banner that names an attack or ability is on the board: a hint comes once it has gone, so as not to stand under it.</summary>
    public bool BannerShows => provider.AbilityPopin.OrNull() is { isIdle: false };

    /// <summary>
    /// Shows the hint as soon as the player is not asked against the clock and no banner names an attack; nothing when its preference
    /// is off or the game is over.
    /// </summary>
    public void Show(BoolPrefDefinition preference, string titleKey, string messageKey)
    {
        if (preference.Value && !GameOver && held.Add((titleKey, messageKey)))
            present(preference, titleKey, messageKey).Execute();
    }

    private IEnumerator present(BoolPrefDefinition preference, string titleKey, string messageKey)
    {
        try
        {
            while (true)
            {
                // The wait ends with the game: a countdown that nobody stops any more, or a banner that goes after the end of the
                // game has taken the board, must not bring the hint up over it.
                while (provider.Exists && !GameOver && (PlayerIsTimed || BannerShows))
                    yield return null;
                if (!provider.Exists || GameOver || !preference.Value || Finder.TryFind<PopupManagerBehaviour>() is not { } popups)
                    yield break;
                // The same hint put up by someone else is already read, or waits in the stack to be.
                if (find(popups, titleKey, messageKey) is not null)
                    yield break;
                Finder.TryFind<HintPopupManager>()?.HintPopup(preference, titleKey, messageKey, null);
                if (find(popups, titleKey, messageKey) is not { } shown)
                    yield break;

                while (popups.Popups.Contains(shown) && !(provider.Exists && PlayerIsTimed))
                    yield return null;
                if (!popups.Popups.Contains(shown))
                    yield break;

                // A choice came while the hint was open: it steps aside, and a tick of "never again" already made is kept.
                var neverAgain = shown.View.OrNull()?.GetComponent<SubscriptionProvider>()?.Data?.TryGetOne<NeverShowAgainData>();
                popups.DequeuePopup(shown);
                if (neverAgain is { NeverShowAgain: true })
                {
                    neverAgain.Persist();
                    yield break;
                }
            }
        }
        finally
        {
            held.Remove((titleKey, messageKey));
        }
    }

    private static PopupData? find(PopupManagerBehaviour popups, string titleKey, string messageKey) =>
        popups.Popups.FirstOrDefault(popup =>
            popup.View.OrNull()?.GetComponent<SubscriptionProvider>()?.Data is { } data
            && data.TryGetOne<PopupDialogModel>(out var dialog)
            && (dialog.Title, dialog.Message) == (titleKey, messageKey)
        );
}
