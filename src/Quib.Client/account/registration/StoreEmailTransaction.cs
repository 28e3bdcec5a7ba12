namespace jux.account;

/// <summary>Has the server keep an e-mail address.</summary>
public sealed class StoreEmailTransaction(string email) : Command
{
    public bool Success { get; private set; }
    public string? ErrorMessage { get; private set; }

    protected override IEnumerator execute()
    {
        var exchange = new WriteToSessionAndAwaitResponse<StoreEmailSuccess, StoreEmailError>(
            SessionProvider.Find(),
            new StoreEmail(email)
        );
        yield return exchange;
        (Success, ErrorMessage) = (exchange.ResponseResult == SessionResponseResult.Success, exchange.FailureResponse?.ErrorMessage);
    }
}
