namespace Quib.Contract;

/// <summary>The request for the landing pages, and the names that a page shares with its layout.</summary>
public static class LandingWire
{
    public const string GetDynamicLandingPages = "GetDynamicLandingPages";

    /// <summary>A picture with a title, a text and one button.</summary>
    public const string BannerLayout = "landing/Banner";

    public const string Title = "title";
    public const string Body = "body";
    public const string ButtonLabel = "buttonLabel";
    public const string Picture = "picture";
    public const string Button = "button";
}
