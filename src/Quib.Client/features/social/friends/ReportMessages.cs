namespace jux.socialv2;

/// <summary>The server has taken a report of a player.</summary>
public sealed class ReportSent : NetworkNotificationMessage;

/// <summary>The server could not take a report.</summary>
public sealed class ReportFailed : NetworkNotificationMessage;

/// <summary>Thanks the player for a report.</summary>
public sealed class ReportSentCommand : Command
{
    [MessageCommandConstructor]
    public ReportSentCommand(ReportSent _) { }

    protected override IEnumerator execute()
    {
        StandardDialog.DefaultDialog(L.LT(SocialTexts.ReportSentTitle), L.LT(SocialTexts.ReportSentBody));
        yield break;
    }
}

/// <summary>Tells the player that a report did not go through.</summary>
public sealed class ReportFailedCommand : Command
{
    [MessageCommandConstructor]
    public ReportFailedCommand(ReportFailed _) { }

    protected override IEnumerator execute()
    {
        StandardDialog.DefaultDialog(L.LT("social.error.title"), L.LT(SocialTexts.ReportFailedBody));
        yield break;
    }
}

/// <summary>A notice that another player reported this one.</summary>
public sealed class UserHasBeenReported : NetworkMessageEvent;
