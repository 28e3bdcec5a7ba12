using System.Globalization;

namespace jux.account;

/// <summary>Posts a registration to the account service.</summary>
public abstract class RegistrationCommand(string endPoint, RegistrationRequest request, bool getErrorDetails) : Command, IFailable
{
    protected readonly RegistrationRequest request = request;

    public FhwWebRequestCommand.WebResponseData Response { get; private set; }
    public RegistrationResponseError? ErrorDetails { get; private set; }
    public ErrorInfo Status =>
        Response.Success ? ErrorInfo.NONE
        : Response.HasHttpError ? Response.Code
        : FhwWebRequestCommand.ErrorCodes.NetworkError;

    protected IEnumerator post(object body)
    {
        var url = string.Format(
            CultureInfo.InvariantCulture,
            endPoint + (getErrorDetails ? AccountServiceWire.ErrorDetailsSuffix : ""),
            request.PlatformUrl,
            request.Client
        );
        var submit = new SubmitWWWPostingJSON(url, body);
        yield return submit;
        Response = submit.Response;
        if (Response.Success || !getErrorDetails)
            yield break;

        if (JSON.TryDeserialize<RegistrationResponseError>(Response.Text, out var details))
            ErrorDetails = details;
        else
            Log.Error($"The refusal from {url} cannot be read: {Response.Text}");
    }
}

/// <summary>Gives the signed-in guest a full account at the account service.</summary>
public sealed class RegisterGuestPlatformAccount(
    RegistrationRequest request,
    bool allowAccountMerge,
    TextLocalization.Locale languageCode,
    bool getErrorDetails
) : RegistrationCommand(END_POINT, request, getErrorDetails)
{
    public const string END_POINT = "{0}/account/v1/{1}/registerGuestAccount";

    public GuestAccountInfo? Result { get; private set; }
    public string? ResultString { get; private set; }

    protected override IEnumerator execute()
    {
        yield return post(
            new GuestInformation
            {
                UniqueID = DeviceUniqueIdentifier.ID,
                Data = new()
                {
                    FullName = request.Fullname,
                    Username = request.Username,
                    Password = request.Password,
                    ScreenName = request.ScreenName,
                    Language = languageCode.ToString(),
                    AllowMerge = allowAccountMerge,
                },
                GuestAccountToken = SessionProvider.Find().Session.Authentication?.Success?.SupplementaryInfo,
            }
        );
        if (Response.Success)
            (Result, ResultString) = (JSON.Deserialize<GuestAccountInfo>(Response.Text), Response.Text);
    }
}

/// <summary>Makes a new account at the account service.</summary>
public sealed class RegisterNewPlatformAccount(RegistrationRequest request, TextLocalization.Locale languageCode, bool getErrorDetails)
    : RegistrationCommand(END_POINT, request, getErrorDetails)
{
    public const string END_POINT = "{0}/account/v1/{1}/create";

    protected override IEnumerator execute() =>
        post(
            new Dictionary<string, string>
            {
                [AccountServiceWire.FullName] = request.Fullname,
                [AccountServiceWire.Username] = request.Username,
                [AccountServiceWire.Password] = request.Password,
                [AccountServiceWire.ScreenName] = request.ScreenName,
                [AccountServiceWire.Language] = languageCode.ToString(),
            }
        );
}
