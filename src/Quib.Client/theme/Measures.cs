namespace jux.theme;

/// <summary>Gaps and paddings, in the units of a 1280 by 720 screen.</summary>
public static class Space
{
    public const float None = 0f;
    public const float Tiny = 4f;
    public const float Small = 8f;
    public const float Medium = 16f;
    public const float Large = 24f;
    public const float Huge = 32f;
}

/// <summary>Font sizes.</summary>
public static class TypeSize
{
    public const float Caption = 13f;
    public const float Body = 16f;
    public const float Heading = 22f;
    public const float Title = 34f;
}

/// <summary>The usual sizes of controls.</summary>
public static class ControlSize
{
    public const float Height = 40f;
    public const float Smallest = 32f;
    public const float ButtonWidth = 160f;
    public const float FieldWidth = 280f;
    public const float Icon = 24f;
    public const float SmallIcon = 20f;
    public const float HeaderHeight = 64f;
}

/// <summary>Durations in seconds.</summary>
public static class Motion
{
    public const float Feedback = 0.12f;
    public const float Transition = 0.25f;
    public const float Flight = 0.35f;
}

/// <summary>Where things lie on a screen, by z; lower is nearer.</summary>
public static class ScreenDepth
{
    public const float Background = 900f;
    public const float Menu = -8f;
    public const float Popups = -400f;

    /// <summary>
    /// The menus that the bar at the top opens, and how far an open drop-down list stands in front of its control: a menu or list that
    /// the player has just opened stands in front of a screen's help tip, which stands at half the popups' depth, so that no entry hides
    /// under it; the popups stay in front of both.
    /// </summary>
    public const float OpenMenus = Popups * 0.75f;

    /// <summary>
    /// The social panel that slides in under the bar: in front of a screen's help tip, which it would otherwise let cover its search
    /// and first lines, and behind the bar's open menus and the popups, such as the questions its own buttons ask.
    /// </summary>
    public const float SocialPanel = Popups * 0.625f;

    /// <summary>Behind every screen's camera: where the contents of viewports are kept.</summary>
    public const float Viewports = -1100f;
}
