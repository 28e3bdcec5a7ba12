namespace Quib.Contract;

/// <summary>The requests that turn codes into products, the shapes of a code, and the reasons for refusing one.</summary>
public static class CodeRedemptionWire
{
    public const string ValidateCode = "ValidateCode";
    public const string RedeemCodes = "RedeemCodes";

    /// <summary>Between the groups of a code as it is shown and sent.</summary>
    public const string Separator = "-";

    /// <summary>Twelve letters or digits, in three groups of four, with or without separators.</summary>
    public const string TwelvePattern = "^[A-Za-z0-9]{4}-?[A-Za-z0-9]{4}-?[A-Za-z0-9]{4}$";

    /// <summary>Thirteen letters or digits, in groups of three, four, three and three, with or without separators.</summary>
    public const string ThirteenPattern = "^[A-Za-z0-9]{3}-?[A-Za-z0-9]{4}-?[A-Za-z0-9]{3}-?[A-Za-z0-9]{3}$";

    /// <summary>The texts that write the groups of a twelve- and a thirteen-character code, in order, joined by the separator.</summary>
    public const string TwelveFormat = "{0}-{1}-{2}";
    public const string ThirteenFormat = "{0}-{1}-{2}-{3}";

    public static class Keys
    {
        public const string Code = "code";
        public const string Codes = "codes";
    }

    /// <summary>The text keys with which the server says why it refuses a code.</summary>
    public static class Reasons
    {
        public const string Unknown = "shop.code.reason.unknown";
        public const string Used = "shop.code.reason.used";
        public const string Expired = "shop.code.reason.expired";
        public const string NotYet = "shop.code.reason.notyet";
        public const string GroupLimit = "shop.code.reason.grouplimit";
    }
}
