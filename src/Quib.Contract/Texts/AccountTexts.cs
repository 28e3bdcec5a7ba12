namespace Quib.Contract;

/// <summary>The text keys with which the server refuses a sign-in.</summary>
public static class AccountTexts
{
    public const string WrongPassword = "account.refused.password";
    public const string BadName = "account.refused.name";
    public const string BadPassword = "account.refused.passwordlength";
    public const string Expired = "account.refused.expired";
    public const string NameTaken = "account.refused.taken";
    public const string Unsupported = "account.refused.unsupported";
}
