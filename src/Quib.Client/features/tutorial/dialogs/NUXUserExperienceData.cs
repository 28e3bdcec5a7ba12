namespace jux.tutorial;

/// <summary>The three speech keys of each one-time dialog that speaks about something the player was given, and who says them.</summary>
public sealed class NUXUserExperienceData : DataComponent
{
    private const int SpeechLines = 3;

    public NUXUserExperienceData(NUX userExperienceType)
        : this(userExperienceType, null) { }

    public NUXUserExperienceData(NUX userExperienceType, object? data)
    {
        UserExperienceType = userExperienceType;
        Data = data;
    }

    /// <summary>The keys by kind; the dialog scripts of these kinds say their lines from here.</summary>
    public static IReadOnlyDictionary<NUX, string[]> SpeechTable { get; } =
        new Dictionary<NUX, string[]>
        {
            [NUX.Achievement] = lines("achievement"),
            [NUX.Booster] = lines("booster"),
            [NUX.SecondDayLogin] = lines("secondday"),
            [NUX.Tokens] = lines("tokens"),
        };

    public NUX UserExperienceType { get; }

    public object? Data { get; }

    /// <summary>The worded name of the guide who speaks: the host welcomes a returning player, the second trainer says the rest.</summary>
    public string Actor => L.LT(UserExperienceType == NUX.SecondDayLogin ? TutorialTexts.TulkName : NUXScripts.SecondTrainerNameKey) ?? "";

    private static string[] lines(string script) =>
        [.. Enumerable.Range(1, SpeechLines).Select(line => $"{NUXScripts.Prefix}{script}.line{line}")];

    public override string ToString() => $"Speech of {UserExperienceType}";
}
