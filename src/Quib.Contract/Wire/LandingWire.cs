namespace Quib.Contract;

/// <summary>The request for the landing pages, and the names that a page shares with its layout.</summary>
public static class LandingWire
{
    public const string GetDynamicLandingPages = "GetDynamicLandingPages";

    /// <summary>The answer to a request for the landing pages that the server could not give, in the place of the pages.</summary>
    public const string LandingPagesFailed = "DynamicLandingPagesFailed";

    /// <summary>The member of an action that names its class.</summary>
    public const string ActionHint = "name";

    /// <summary>A picture with a title, a text and buttons.</summary>
    public const string BannerLayout = "landing/Banner";

    /// <summary>A picture with a title and a text on a shade, a button to the shop and one to redeem a code.</summary>
    public const string OfferLayout = "landing/Offer";

    /// <summary>A strip with a text and two times.</summary>
    public const string MaintenanceLayout = "landing/Maintenance";
    public const string NoLayout = "none";

    public const string Kicker = "kicker";
    public const string Title = "title";
    public const string Body = "body";
    public const string ButtonLabel = "buttonLabel";
    public const string LinkLabel = "linkLabel";
    public const string CodeLabel = "codeLabel";
    public const string Picture = "picture";
    public const string StartTime = "startTime";
    public const string EndTime = "endTime";
    public const string Button = "button";

    /// <summary>Takes the place of <see cref="Button"/> for a scene that the server can close.</summary>
    public const string FeatureButton = "featureButton";
    public const string Link = "link";

    /// <summary>The offer's button that leads to the redeeming of a code.</summary>
    public const string CodeButton = "codeButton";

    /// <summary>Ends the name of a bundle whose pictures suit every resolution.</summary>
    public const string AnyResolution = "_any";
}
