using static jux.decks.DeckDefinitions;

namespace jux.decks;

/// <summary>One save request: filed by the screen that saves, filled in when the server answers.</summary>
public sealed class DeckSavedModel(DeckRecord deck, DeckType playType) : NamedModel(Name)
{
    public const string Name = "DeckSavedModel";

    public DeckType PlayType { get; set; } = playType;
    public DeckRecord Deck { get; set; } = deck;
    public bool WarnOfMissingEvolutions { get; set; } = true;
    public bool SuppressDialogs { get; set; }
    public bool RecordSavedDeckID { get; set; }
    public DeckID? SavedDeckID { get; set; }

    /// <summary>The first failure of each type.</summary>
    public Dictionary<ValidationFailureType, DeckValidationDetail> ValidationDetails { get; } = [];
}

/// <summary>The deck that the server has last accepted as valid in some format.</summary>
public sealed class SavedDeckIDModel(DeckID deckID) : NamedModel(Name)
{
    public const string Name = "SavedDeckIDModel";

    public DeckID DeckID => deckID;
}

/// <summary>The format that a deck is being built for.</summary>
public sealed class BuildDecksFormatModel(CollectionDefinitions.FormatType format) : NamedModel(Name)
{
    public const string Name = "BuildDecksFormatModel";

    public CollectionDefinitions.FormatType Format { get; set; } = format;
}

/// <summary>The deck that the save dialog shows.</summary>
public class SaveDeckModel(DeckRecord deck, DeckType playType = DeckType.Unlimited, bool isPCD = false) : NamedModel(nameof(SaveDeckModel))
{
    public DeckType PlayType { get; set; } = playType;
    public DeckRecord Deck { get; set; } = deck;

    /// <summary>The deck is a theme deck.</summary>
    public bool IsPCD { get; set; } = isPCD;
}

/// <summary>Asks the save dialog only to show a deck.</summary>
public sealed class ViewDeckModel : SaveDeckModel
{
    public const string Name = "ViewDeckModel";

    public ViewDeckModel(DeckRecord deck, DeckType playType, string? initialTab)
        : base(deck, playType, deck.IsThemeDeck()) => (ModelName, InitialTab) = (Name, initialTab);

    public string? InitialTab { get; }

    /// <summary>Whether a save from this view asks about missing earlier stages.</summary>
    public bool WarnOfMissingEvolutions { get; set; } = true;
}

/// <summary>The pages of the deck scene.</summary>
public enum DeckManagementState
{
    ALLDECKS,
    BUILD,
    SAVE,
    VIEW,
}

/// <summary>Which page of the deck scene is shown.</summary>
public sealed class DeckManagementModel : VersionedModel
{
    public DeckManagementModel() => State = new(markDirty, DeckManagementState.VIEW);

    public VersionedProperty<DeckManagementState> State { get; }
}

/// <summary>The cards offered for removal when a deck is made legal for the modified format.</summary>
public sealed class MakeModifiedDialogModel(IEnumerable<CardStack> stacks) : DialogModel, INamedModel
{
    public string? ModelName { get; set; } = nameof(MakeModifiedDialogModel);
    public List<CardStack> Stacks { get; } = [.. stacks];
}

/// <summary>Something dropped on an area of the deck builder.</summary>
public sealed record DragAndDropMessage(SceneObject Target, object? Data);
