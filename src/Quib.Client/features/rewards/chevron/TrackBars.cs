namespace jux.rewards;

/// <summary>A bar's place on a reward track: the first begins the track, the last ends it, and those between join them.</summary>
public enum TrackPlace
{
    First,
    Middle,
    Last,
}

/// <summary>The shaped bars of a reward track, shared by the training row and the versus season's track.</summary>
public static class TrackBars
{
    /// <summary>The filled bar of a place, which is also the fill's own sprite.</summary>
    public static string Earned(TrackPlace place) => Sprites.TrackFill + suffixOf(place);

    /// <summary>The open bar of a place, not yet earned.</summary>
    public static string Open(TrackPlace place) => Sprites.Track + suffixOf(place);

    /// <summary>Shapes a cell's bar for its place, earned or open, and tells its chevron which bars to turn to later.</summary>
    public static void Show(RewardChevron chevron, SpriteWidget bar, SpriteWidget fill, TrackPlace place, bool earned, string fillName)
    {
        var (dark, light) = (Earned(place), Open(place));
        (chevron.DarkChevronSpriteName, chevron.LightChevronSpriteName) = (dark, light);
        bar.SpriteName = earned ? dark : light;
        fill.SpriteName = fillName;
    }

    private static string suffixOf(TrackPlace place) =>
        place switch
        {
            TrackPlace.First => Sprites.PlaceFirst,
            TrackPlace.Middle => Sprites.PlaceMiddle,
            _ => Sprites.PlaceEnd,
        };
}
