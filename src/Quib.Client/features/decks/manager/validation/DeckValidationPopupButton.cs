/*
 * Turns the validation data into one row: an icon, a text and, for some failures, a list of cards.
 * New data leads to Validate, which picks the check by ValidationType; most checks ask
 * IsInvalidCheck about the shown format's failures and pass the answer to follow. The outcome
 * lives in isValid, dataString and the two text fields, which DisplayValidationResults and a later
 * tap read. The checks therefore have to run before the text is displayed.
 */
using System.Globalization;

namespace jux.decks;

/// <summary>
/// One check of the validation popup (sixty cards, a basic creature, bans, theme, ownership, the format's cards), valid or not, with why.
/// </summary>
public sealed class DeckValidationPopupButton : Subscriber
{
    /// <summary>Places a failure's explanation in a row.</summary>
    public const string ExplanationPattern = "{0}";

    /// <summary>The name of a category, by the member's name.</summary>
    public const string CategoryNamePattern = "deckvalidation.category.{0}";

    public const string ValidThemeKey = "deckvalidation.theme.valid";
    public const string ListSeparator = ", ";
    public const string BannedEntryPattern = "{0} ({1} {2})";

    /// <summary>
    /// The member names are part of the text keys built in categoryName, so renaming a member
    /// changes the key that is looked up.
    /// </summary>
    public enum DeckValidationCategories
    {
        Standard = 0,
        Unlimited = 1,
        Theme = 2,
        Expanded = 3,
        Legacy = 4,
    }

    public enum DeckValidationTypes
    {
        NONE = 0,
        SixtyCards = 1,
        BasicVexling = 2,
        BannedCards = 3,
        BannedSets = 4,
        ThemeDeck = 5,
        UnlimitedCards = 6,
        Expanded = 7,
        UnownedCards = 8,
        Legacy = 9,
        Modified = 10,
    }

    [Authored]
    public DeckValidationCategories ValidationCategory;

    [Authored]
    public DeckValidationTypes ValidationType;

    [Authored]
    public JuxFTPTextArea DeckValidationDisplay = null!;

    [Authored]
    public SceneObject IsValidIcon = null!;

    [Authored]
    public SceneObject IsInvalidIcon = null!;

    [Authored]
    public string IsValidString = "";

    [Authored]
    public string IsInvalidString = "";

    [Authored]
    public DeckValidationInfoPanel InfoPanel = null!;

    [Authored(Optional = true)]
    public Collider? checkBox;

    /// <summary>The mark at the row's right end, shown while a tap has cards to list.</summary>
    [Authored(Optional = true)]
    public SceneObject? DetailsIcon;

    [Authored(Optional = true), SoundId]
    public string? buttonAudio = SoundIds.Press;

    /// <summary>
    /// False until a check has run, so the row's text is the invalid one before that.
    /// </summary>
    private bool isValid;

    /// <summary>What a tap adds below the row's text: the cards that fail the check.</summary>
    private string dataString = "";

    /// <summary>The name of a card set, by its code.</summary>
    private readonly string setLocKey = CollectionTexts.SetNamePattern;
    /// <summary>
    /// Null until data arrives. The checks that read failures dereference it without a test, so
    /// Validate must not run for them earlier.
    /// </summary>
    private DeckValidationData? deckValidation;

    /// <summary>The row's current text: the valid one or the invalid one.</summary>
    public string DeckValidationResults => isValid ? IsValidString : IsInvalidString;

    public bool IsValid => isValid;

    protected override void dataChanged()
    {
        // A row reacts only when its own category is shown, except theme rows, which are checked
        // again under every category. Other rows keep their last state.
        deckValidation = Data.TryGetOne<DeckValidationData>();
        if (
            deckValidation is not null
            && (deckValidation.category == ValidationCategory || ValidationCategory == DeckValidationCategories.Theme)
        )
            Validate();
    }

    public void Validate()
    {
        // A check that passes now offers no cards from an earlier failure.
        dataString = "";
        switch (ValidationType)
        {
            case DeckValidationTypes.NONE:
                ValidateForNONE();
                break;
            case DeckValidationTypes.SixtyCards:
                ValidateForSixtyCards();
                break;
            case DeckValidationTypes.BasicVexling:
                ValidateForBasicVexling();
                break;
            case DeckValidationTypes.BannedCards:
                ValidateForBannedCards();
                break;
            case DeckValidationTypes.BannedSets:
                ValidateForBannedSets();
                break;
            case DeckValidationTypes.ThemeDeck:
                ValidateForThemeDeck();
                break;
            case DeckValidationTypes.UnownedCards:
                ValidateForUnownedCards();
                break;
            case DeckValidationTypes.Expanded or DeckValidationTypes.Legacy or DeckValidationTypes.Modified:
                ValidateForType();
                break;
            default:
                // A check of its own kind keeps the state it had.
                break;
        }
        DisplayValidationResults();
        // The row can be tapped only while there are cards to list, so the info panel is not
        // opened for a failure that the row's text already explains in full.
        checkBox?.Enabled = dataString.Length > 0;
        DetailsIcon?.SetActive(dataString.Length > 0);
    }

    /// <summary>
    /// Sets the result alone; unlike the checks that go through follow, it leaves both icons as
    /// they are.
    /// </summary>
    public void ValidateForNONE() => isValid = true;

    public void ValidateForSixtyCards() => follow(!IsInvalidCheck());

    public void ValidateForBasicVexling() => follow(!IsInvalidCheck());

    /// <summary>
    /// Fails without filling dataString, so the row shows its text but offers no list.
    /// </summary>
    public void ValidateForUnownedCards() => follow(!IsInvalidCheck());

    /// <summary>Fails with the list of the banned cards, each with its set and number.</summary>
    public void ValidateForBannedCards()
    {
        follow(!IsInvalidCheck());
        if (!isValid)
            dataString = bannedCardsListString();
    }

    /// <summary>No set is banned as a whole.</summary>
    public void ValidateForBannedSets() => follow(true);

    /// <summary>Fails with the names of the cards that the shown format does not allow.</summary>
    public void ValidateForType()
    {
        // The names are read only after a failure; they were gathered when the data was built,
        // with repeated names already merged.
        follow(!IsInvalidCheck());
        if (!isValid)
            dataString = string.Join(ListSeparator, deckValidation!.invalidCardsForFormat.GetValueOrDefault(shownFormat) ?? []);
    }

    /// <summary>Shows the row's current text.</summary>
    public void DisplayValidationResults() => DeckValidationDisplay.Text = L.LT(DeckValidationResults) ?? DeckValidationResults;

    public void OnClick()
    {
        if (!string.IsNullOrEmpty(buttonAudio))
            Sounds.Play(buttonAudio);
        InfoPanel.setInfoText(DisplayInvalidContentResults());
    }

    /// <summary>
    /// Composed at the moment of the tap from the current text and list, with the cards starting on
    /// a line of their own.
    /// </summary>
    public string DisplayInvalidContentResults() =>
        (L.LT(DeckValidationResults) ?? DeckValidationResults) + Environment.NewLine + dataString;

    /// <summary>
    /// Answers whether the check fails, and for the size, basic and theme checks also rewrites
    /// IsInvalidString with the reason. It must therefore run before the row's text is displayed.
    /// </summary>
    public bool IsInvalidCheck()
    {
        // A format with no entry, or with an empty one, has no failures, so the check passes.
        if (deckValidation!.validationDetails.GetValueOrDefault(shownFormat) is not { Count: > 0 } failures)
            return false;
        switch (ValidationType)
        {
            case DeckValidationTypes.SixtyCards:
                return explained(failures, ValidationFailureType.ExactSize);
            case DeckValidationTypes.BasicVexling:
                return explained(failures, ValidationFailureType.AtLeastXWithAttribute);
            case DeckValidationTypes.BannedCards:
                return failures.ContainsKey(ValidationFailureType.DeckContainsBannedCards);
            case DeckValidationTypes.BannedSets:
                return true;
            // The order of the theme cases decides which reason is shown: with both a failed
            // attribute query and banned cards, only the query's explanation appears.
            case DeckValidationTypes.ThemeDeck when failures.TryGetValue(ValidationFailureType.DeckAttributeQuery, out var query):
                IsInvalidString = string.Format(CultureInfo.CurrentCulture, text(query), categoryName());
                return true;
            // The banned cards go into the row's own text here, not into dataString, so they are
            // visible without a tap.
            case DeckValidationTypes.ThemeDeck when failures.TryGetValue(ValidationFailureType.DeckContainsBannedCards, out var banned):
                IsInvalidString = text(banned) + Environment.NewLine + bannedCardsListString();
                return true;
            case DeckValidationTypes.ThemeDeck:
                return false;
            case DeckValidationTypes.UnownedCards:
                return failures.ContainsKey(ValidationFailureType.UnownedCards);
            // Needs a reported failure and at least one collected name. If none of the offending
            // ids could be named, the check passes rather than failing with an empty list.
            case DeckValidationTypes.UnlimitedCards
            or DeckValidationTypes.Expanded
            or DeckValidationTypes.Legacy
            or DeckValidationTypes.Modified:
                return failures.ContainsKey(ValidationFailureType.MustNotContain)
                    && deckValidation.invalidCardsForFormat.GetValueOrDefault(shownFormat) is { Count: > 0 };
            default:
                return true;
        }
    }

    /// <summary>The format whose results the shown category reads.</summary>
    public static string ValidationCategoryToCategoryID(DeckValidationCategories category) =>
        category switch
        {
            DeckValidationCategories.Standard => FormatIds.Modified,
            DeckValidationCategories.Unlimited => FormatIds.Unlimited,
            DeckValidationCategories.Theme => FormatIds.Theme,
            DeckValidationCategories.Expanded => FormatIds.Expanded,
            DeckValidationCategories.Legacy => FormatIds.Legacy,
            _ => FormatIds.TrainerChallenge,
        };

    /// <summary>
    /// Follows the category on show, not the row's own: a theme row looked at under Expanded reads
    /// the expanded format's failures.
    /// </summary>
    private string shownFormat => ValidationCategoryToCategoryID(deckValidation!.category);

    public void ValidateForThemeDeck()
    {
        // A deck that is valid as a theme deck passes this row on the Theme page only and shows
        // the cross under any other category, without looking at the failures.
        if (deckValidation!.isValidThemeDeck)
        {
            follow(deckValidation.category == DeckValidationCategories.Theme);
            return;
        }
        // For other decks the shown format's failures decide, so a deck with neither an attribute
        // nor a banned-card failure passes, and the valid text is filled with the category's name.
        follow(!IsInvalidCheck());
        if (isValid)
            IsValidString = string.Format(CultureInfo.CurrentCulture, L.LT(ValidThemeKey) ?? ValidThemeKey, categoryName());
    }

    /// <summary>
    /// Sets the result and both icons together, so that exactly one icon is active and it agrees
    /// with isValid.
    /// </summary>
    private void follow(bool valid)
    {
        isValid = valid;
        IsValidIcon.SetActive(valid);
        IsInvalidIcon.SetActive(!valid);
    }

    /// <summary>
    /// Without a failure of this type the earlier IsInvalidString stays. Otherwise it becomes the
    /// failure's finished explanation instead of a text key, which DisplayValidationResults shows
    /// as it stands when the lookup gives null.
    /// </summary>
    private bool explained(Dictionary<ValidationFailureType, DeckValidationDetail> failures, ValidationFailureType type)
    {
        if (!failures.TryGetValue(type, out var detail))
            return false;
        IsInvalidString = string.Format(CultureInfo.CurrentCulture, ExplanationPattern, text(detail));
        return true;
    }

    /// <summary>
    /// Names the row's own category: Standard gives the key "deckvalidation.category.standard", and
    /// the key itself is shown if it has no text.
    /// </summary>
    private string categoryName()
    {
        var key = string.Format(CultureInfo.InvariantCulture, CategoryNamePattern, ValidationCategory.ToString().ToLowerInvariant());
        return L.LT(key) ?? key;
    }

    private static string text(DeckValidationDetail detail) => detail.Explanation?.DisplayText ?? "";

    /// <summary>Each banned card of the shown format once, with its set and number, ending with a full stop.</summary>
    private string bannedCardsListString()
    {
        var failures = deckValidation!.validationDetails.GetValueOrDefault(shownFormat);
        // Gives no text when the format reported no banned cards or the failure carries no list of
        // ids.
        if (failures?.GetValueOrDefault(ValidationFailureType.DeckContainsBannedCards) is not { OffendingArchetypeIDs: { } ids })
            return "";
        var cards = Finder.FindOrThrow<ArchetypesUtil>();
        // Distinct drops repeated ids, and OfType drops the nulls of ids that have no archetype.
        // Two different cards that share a name both stay, told apart by set and number.
        var entries = ids.Distinct()
            .Select(cards.GetArchetype)
            .OfType<ArchetypeComponent>()
            .Select(card =>
            {
                var set = card.TryGetOne<CardSetData>();
                var setKey = string.Format(CultureInfo.InvariantCulture, setLocKey, (set?.Set ?? "").ToLowerInvariant());
                return string.Format(
                    CultureInfo.CurrentCulture,
                    BannedEntryPattern,
                    card.TryGetOne<NameLookup>()?.Name,
                    L.LT(setKey) ?? setKey,
                    set?.CollectionNumberAsString
                );
            });
        // Card A, number 12 of set S, and card B, number 15 of the same set, read "A (S 12), B (S
        // 15)."
        return string.Join(ListSeparator, entries) + ".";
    }
}
