namespace jux.playmat;

/// <summary>
/// The last animation of a finished game: a dialog of three pages (prizes, statistics, game log) that taps do not end. Only its Done
/// button dismisses it. A page switch plays the old page's exit first; one request made meanwhile waits, the latest winning.
/// </summary>
public sealed class EOGAnimationController_SummaryDialog : EOGAnimationController
{
    public const string PageParameter = "Page";
    public const string ResultParameter = "Result";
    public const int WonResult = 1;
    public const int OtherResult = 2;

    /// <summary>The exit trigger of each page, in page order.</summary>
    public static readonly string[] ExitTriggers = ["ExitPrizes", "ExitStats", "ExitGameLog"];

    public enum EOGSummaryPage
    {
        EOGSummaryPage_Prizes = 0,
        EOGSummaryPage_Stats = 1,
        EOGSummaryPage_GameLog = 2,
    }

    [Authored]
    public Animator animator = null!;

    private EOGSummaryPage shownPage;

    public EOGSummaryPage activePage
    {
        get => shownPage;
        private set
        {
            shownPage = value;
            animator.SetInt(PageParameter, (int)value);
        }
    }

    public EOGSummaryPage requestedPage { get; private set; }
    public bool transitioning { get; private set; }
    public bool requestQueued { get; private set; }
    public EOGSummaryPage queuedPageRequest { get; private set; }

    public void Init(GameCompletedMessage message)
    {
        var won = message.AdditionalParameters().GetValueOrDefault(MatchResultWire.WinnerSide)?.ID == MatchResultWire.PlayerWon;
        animator.SetInt(ResultParameter, won ? WonResult : OtherResult);
        this.GetComponentOrThrow<EndGameSummaryDataInitializer>().Init(message);
    }

    /// <summary>Taps do not end the summary.</summary>
    public override void handleSkipAnimation(MouseManager.MouseUp mouseUp) { }

    public void SwitchPage(EOGSummaryPage newPage)
    {
        if (newPage == requestedPage)
            return;
        if (!transitioning)
        {
            transitioning = true;
            requestedPage = newPage;
            animator.SetTrigger(ExitTriggers[(int)activePage]);
        }
        else if (requestedPage != activePage)
            (requestQueued, queuedPageRequest) = (true, newPage);
    }

    /// <summary>Raised by the animator at the end of a page's exit.</summary>
    public void Evt_FinishedExit()
    {
        activePage = requestedPage;
        transitioning = false;
        if (requestQueued && queuedPageRequest != activePage)
        {
            requestQueued = false;
            SwitchPage(queuedPageRequest);
        }
    }
}

/// <summary>A button of the summary that turns to one page.</summary>
public sealed class EOGSummaryPaginationButton : Behaviour
{
    [Authored]
    public EOGAnimationController_SummaryDialog dialog = null!;

    [Authored]
    public EOGAnimationController_SummaryDialog.EOGSummaryPage page;

    public void OnClick() => dialog.SwitchPage(page);
}

/// <summary>Closes the summary, which the module takes as the end of its last animation.</summary>
public sealed class EndGameSummaryDoneButton : Behaviour
{
    [Authored]
    public EOGAnimationController_SummaryDialog summaryController = null!;

    public void OnClick() => summaryController.Dismiss();
}
