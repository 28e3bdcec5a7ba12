namespace fhw.core.match;

/// <summary>The looks of a deck box.</summary>
public enum DeckBoxType
{
    TwoTone,
    Bundle,
    KeeperBox,
}

/// <summary>One player's sleeve, coin, deck box and avatar, read from a match's game options.</summary>
public sealed class PlayerGameExtras
{
    public const string DefaultAvatarName = "";

    public PlayerGameExtras(AccountID? account, MatchInfo match)
    {
        Account = account ?? new(Guid.Empty);
        string? option(string pattern, params object[] leading) =>
            match.GameOptions.GetValueOrDefault(string.Format(pattern, [.. leading, Account]));

        DeckBox = option(GameOptionKeys.DeckBoxPattern);
        DeckImage = option(GameOptionKeys.DeckImagePattern);
        SecondaryDeckImage = option(GameOptionKeys.SecondaryDeckImagePattern);
        ImageURL = option(GameOptionKeys.ImageURLPattern);
        AvatarName = option(GameOptionKeys.AvatarNamePattern) ?? DefaultAvatarName;
        var worn =
            option(GameOptionKeys.AvatarPattern)?.Split(GameOptionKeys.AvatarSeparators.ToCharArray(), StringSplitOptions.TrimEntries)
            ?? [];
        // The profile goes by the name the player shows in matches; without one the HUD falls back to the player's own.
        AvatarProfile = AvatarDeck.FromAvatarItems(
            null,
            AvatarName,
            new(),
            worn.Distinct().Select(getSettingArchetype),
            saveAsDefault: false
        );
        DeckID = Guid.TryParse(option(GameOptionKeys.DeckIDPattern), out var deck) ? new(deck) : null;
        Sleeve = getSettingArchetype(option(GameOptionKeys.SleevePattern));
        Coin = getSettingArchetype(option(GameOptionKeys.CoinPattern));
        DeckColours =
        [
            .. Enumerable
                .Range(1, GameOptionKeys.DeckColors)
                .Select(n => option(GameOptionKeys.DeckColorPattern, n))
                .Where(Enum.GetNames<VexlingTypes>().Contains)
                .Select(name => Enum.Parse<VexlingTypes>(name!))
                .Distinct(),
        ];
    }

    public AccountID Account { get; }
    public DeckBoxType DeckBoxType { get; set; }
    public ArchetypeID? Sleeve { get; }
    public ArchetypeID? Coin { get; }
    public VexlingTypes[] DeckColours { get; }
    public string? DeckBox { get; }
    public string? DeckImage { get; }
    public string? SecondaryDeckImage { get; }
    public string? ImageURL { get; }
    public DeckID? DeckID { get; }
    public AvatarDeck AvatarProfile { get; }

    /// <summary>
    /// The name that the player goes by in the match, as the server sends it; it also finds the player, as for a friend request.
    /// </summary>
    public string AvatarName { get; }

    /// <summary>The name as the reader sees it: a name under which the computer plays says so in the reader's language.</summary>
    public string ShownName => PlayerNames.Shown(AvatarName);

    /// <summary>A sleeve or coin option counts only as a whole card-definition id of 36 characters.</summary>
    private static ArchetypeID? getSettingArchetype(string? text) => Guid.TryParseExact(text, "D", out var id) ? new(id) : null;
}
