using System.Net;
using System.Text.RegularExpressions;
using Quib.Engine.Web;

namespace jux.account;

/// <summary>How a sign-on on the web stands.</summary>
public enum CasAuthStatus
{
    None,
    Loading,
    NetworkError,
    Success,
    NetworkTimeout,
    Failure,
    EmptyResponse,
    AccountLocked,
    AwaitingEmailVerification,
}

/// <summary>Fetches the sign-on form, posts the credentials into it and takes the ticket from the answer.</summary>
public sealed class CasLoginCommand(float timeout, bool upsell) : Command
{
    public const float DefaultTimeoutSeconds = 20;

    private readonly string serviceAddress = JuxDynamicConfig.Current?.ServiceID ?? SignOnWire.Service;
    private readonly string loginAddress =
        JuxDynamicConfig.Current?.HostName
        ?? $"https://{WebWire.EndPoint(BaseUserModel.Current?.LoginCredentials?.Host, WebWire.HttpsPort)}/{SignOnWire.Path}";
    private bool interrupted;
    private bool timedOut;

    public CasAuthStatus Status { get; private set; }
    public string? ServiceTicket { get; private set; }

    /// <summary>The service's reason for a refusal: a text or its key.</summary>
    public string? CustomPrompt { get; private set; }

    private bool isLoading => Status == CasAuthStatus.Loading && !interrupted;

    public void Interrupted() => interrupted = true;

    protected override IEnumerator execute()
    {
        new KontagentEvent(AnalyticsWire.Events.SignOnStarted).Send();
        Status = CasAuthStatus.Loading;
        var transactionStart = Clock.RealTime;
        yield return null;

        var language = TextLocalization.CurrentCultureInfo.TwoLetterISOLanguageName;
        if (
            Uri.TryCreate(
                loginAddress + SignOnWire.ServicePrefix + serviceAddress + SignOnWire.LanguagePrefix + language,
                UriKind.Absolute,
                out var address
            )
            && address.Scheme == Uri.UriSchemeHttps
        )
            yield return signOn(address);
        else
        {
            Log.Error($"No password is sent to \"{loginAddress}\", which is no secure address.");
            Status = CasAuthStatus.NetworkError;
        }
        finishTransaction(Clock.RealTime - transactionStart);
    }

    private static string capture(string? text, string pattern) => Regex.Match(text ?? "", pattern).Groups[1].Value;

    private static WebForm GetFormData(string page, LoginCredentials credentials)
    {
        var form = new WebForm().Add(SignOnWire.Fields.LoginTicket, capture(page, SignOnWire.LoginTicketPattern));
        if (capture(page, SignOnWire.ExecutionPattern) is { Length: > 0 } execution)
            form.Add(SignOnWire.Fields.Execution, execution);
        return form.Add(SignOnWire.Fields.Event, SignOnWire.SubmitEvent)
            .Add(SignOnWire.Fields.Username, credentials.Username)
            .Add(SignOnWire.Fields.Password, credentials.Password);
    }

    private static string? ScrapeHeader(ThreadedHttpRequest answer) =>
        answer
            .ResponseHeaders.Where(header => header.Key.Contains(SignOnWire.LocationHeader, StringComparison.OrdinalIgnoreCase))
            .Select(header => capture(header.Value, SignOnWire.TicketPattern))
            .FirstOrDefault(ticket => ticket.Length > 0);

    private IEnumerator signOn(Uri address)
    {
        using var get = new ThreadedHttpRequest(address);
        yield return waitFor(get);
        if (!isLoading)
            yield break;

        if (string.IsNullOrEmpty(get.ResponseBody))
        {
            Log.Error("The sign-on form is empty.");
            Status = CasAuthStatus.EmptyResponse;
            yield break;
        }

        using var post = new ThreadedHttpRequest(
            address,
            GetFormData(get.ResponseBody, BaseUserModel.Required.LoginCredentials!),
            null,
            get.CookieContainer
        );
        yield return waitFor(post);
        if (isLoading)
            Status = judge(post);
    }

    private IEnumerator waitFor(ThreadedHttpRequest request)
    {
        var deadline = Clock.RealTime + timeout;
        while (!request.Completed && !interrupted && Clock.RealTime < deadline)
            yield return null;
        if (interrupted)
            yield break;

        timedOut = !request.Completed;
        if (timedOut)
            Status = CasAuthStatus.NetworkTimeout;
        else if (request.Exception is { } failure)
        {
            Log.Error($"The sign-on request failed: {failure.Message}");
            var overloaded =
                request.RequestData is not null
                && failure.StatusCode is >= HttpStatusCode.InternalServerError and <= HttpStatusCode.ServiceUnavailable;
            Status = overloaded ? CasAuthStatus.NetworkTimeout : CasAuthStatus.NetworkError;
        }
    }

    private CasAuthStatus judge(ThreadedHttpRequest answer)
    {
        var body = answer.ResponseBody ?? "";
        ServiceTicket = ScrapeHeader(answer) ?? capture(body, SignOnWire.TicketPattern);
        if (ServiceTicket.Length > 0)
        {
            GamePrefs.FirstStartup.Set(false);
            return CasAuthStatus.Success;
        }

        // Not the page itself, which may repeat what was typed into it.
        CustomPrompt = capture(body, SignOnWire.ErrorPattern);
        Log.Warning($"The sign-on was refused: {CustomPrompt}");
        return CustomPrompt.Length == 0 && body.Contains(SignOnWire.VerificationMarker, StringComparison.OrdinalIgnoreCase)
            ? CasAuthStatus.AwaitingEmailVerification
            : CasAuthStatus.Failure;
    }

    private void finishTransaction(double elapsed)
    {
        var ending =
            timedOut ? AnalyticsWire.Events.SignOnTimedOut
            : interrupted ? AnalyticsWire.Events.SignOnInterrupted
            : AnalyticsWire.Events.SignOnFinished;
        new KontagentEvent(ending, data: new Dictionary<string, object?> { [nameof(elapsed)] = elapsed }).Send();
        if (!interrupted && !(upsell && timedOut))
            new CasLoginResultCommand(Status, ServiceTicket, serviceAddress, upsell, upsell ? null : CustomPrompt).Execute();
    }
}
