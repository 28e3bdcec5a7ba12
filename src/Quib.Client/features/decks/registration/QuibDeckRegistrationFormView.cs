using System.Globalization;
using FreeTypePlugin;

namespace jux.decks;

/// <summary>
/// The registration sheet: its title, the fields a player fills in by hand, the deck's legality per format, one row for each
/// line of the model, with quantity, name, set and collection number, and the key of the sets those rows name.
/// </summary>
public sealed class QuibDeckRegistrationFormView : Behaviour
{
    public const string Template = "decks/RegistrationSheet";
    public const string ValidSprite = Icons.Check;
    public const string InvalidSprite = Icons.Close;

    public const float Width = 600f;
    public const float Height = 1200f;
    public const float RowHeight = 20f;

    private const string TotalFormat = "{0}: {1}";

    private DeckRegistrationFormModel? _model;
    private bool loadedTold;

    /// <summary>The lines, one below the other.</summary>
    [Authored]
    public QuibDeckRegistrationDeckDataSource deckContentsDataSource = null!;

    /// <summary>Where the rows of the set key go.</summary>
    [Authored]
    public WidgetGrid legend = null!;

    [Authored(Optional = true)]
    public JuxFTPTextArea? LabelDeckRegistration;

    [Authored(Optional = true)]
    public JuxFTPTextArea? LabelSeason;

    [Authored(Optional = true)]
    public JuxFTPTextArea? LabelPlayerName;

    [Authored(Optional = true)]
    public JuxFTPTextArea? LabelPlayerID;

    [Authored(Optional = true)]
    public JuxFTPTextArea? LabelDOB;

    [Authored(Optional = true)]
    public JuxFTPTextArea? LabelAgeDivision;

    [Authored(Optional = true)]
    public JuxFTPTextArea? LabelDisclaimer;

    [Authored(Optional = true)]
    public JuxFTPTextArea? LabelDeckListGeneratedOn;

    [Authored(Optional = true)]
    public JuxFTPTextArea? LabelCheckboxJuniorDivision;

    [Authored(Optional = true)]
    public JuxFTPTextArea? LabelCheckboxSeniorDivision;

    [Authored(Optional = true)]
    public JuxFTPTextArea? LabelCheckboxMasterDivision;

    [Authored(Optional = true)]
    public JuxFTPTextArea? LabelTotalCardsInDeck;

    [Authored(Optional = true)]
    public JuxFTPTextArea? LabelAdministrativeUse;

    [Authored(Optional = true)]
    public SpriteWidget? ValidationIcon_Modified;

    [Authored(Optional = true)]
    public SpriteWidget? ValidationIcon_Expanded;

    [Authored(Optional = true)]
    public SpriteWidget? ValidationIcon_Legacy;

    [Authored(Optional = true)]
    public SpriteWidget? ValidationIcon_Unlimited;

    public DeckRegistrationFormModel? Model => _model;

    /// <summary>Some set symbol of the key is still loading.</summary>
    public bool PicturesLoading =>
        legend.Transform.ToArray().Any(row => row.SceneObject.GetComponent<QuibDeckLegendItemRenderer>()?.symbolList.Loading == true);

    /// <summary>Every line has its row and every set symbol of the key has come.</summary>
    public bool ReadyToPrint => deckContentsDataSource.Shown && !PicturesLoading;

    /// <summary>Raised once a model's sheet is whole: every line has its row and every set symbol of the key has come.</summary>
    public event Action? Loaded;

    public void SetModel(DeckRegistrationFormModel model)
    {
        _model = model;
        postAddModel();
    }

    /// <summary>Fills the sheet from the model just given.</summary>
    public void postAddModel() => updateView();

    protected override void OnFrame()
    {
        if (_model is null || loadedTold || !ReadyToPrint)
            return;
        loadedTold = true;
        Loaded?.Invoke();
    }

    public void updateView()
    {
        if (_model is not { } model)
            return;

        loadedTold = false;
        deckContentsDataSource.setData(model.Lines);
        drawLegend(model.Legend);
        if (model.DeckID is { } id && Finder.Find<DeckValidationManager>()?.DeckModels.GetValueOrDefault(id) is { } validity)
        {
            // The server judges a theme deck's cards in every format, yet the deck plays in Theme only, as its Formats say.
            var competitive = !validity.IsValidThemeDeck && !validity.ValidationDeck.IsThemeDeck();
            mark(ValidationIcon_Modified, competitive && validity.IsValidModifiedDeck);
            mark(ValidationIcon_Expanded, competitive && validity.IsValidExpandedDeck);
            mark(ValidationIcon_Legacy, competitive && validity.IsValidLegacyDeck);
            mark(ValidationIcon_Unlimited, competitive && validity.IsValidUnlimitedDeck);
        }
        if (LabelDeckRegistration is { } title)
        {
            title.Text = L.LT(RegistrationTexts.Title) ?? "";
            title.Color = Color.Black;
        }
        show(LabelPlayerName, RegistrationTexts.PlayerName);
        show(LabelSeason, RegistrationTexts.Season);
        show(LabelPlayerID, RegistrationTexts.PlayerID);
        show(LabelDOB, RegistrationTexts.DateOfBirth);
        show(LabelAgeDivision, RegistrationTexts.AgeDivision);
        show(LabelDisclaimer, RegistrationTexts.Disclaimer);
        show(LabelCheckboxJuniorDivision, RegistrationTexts.JuniorDivision);
        show(LabelCheckboxSeniorDivision, RegistrationTexts.SeniorDivision);
        show(LabelCheckboxMasterDivision, RegistrationTexts.MasterDivision);
        show(LabelAdministrativeUse, RegistrationTexts.AdministrativeUse);
        if (LabelDeckListGeneratedOn is { } date)
            date.Text = Clock.Now.Date.ToString("d", TextLocalization.CurrentCultureInfo);
        if (LabelTotalCardsInDeck is { } total)
            total.Text = string.Format(CultureInfo.CurrentCulture, TotalFormat, L.LT(RegistrationTexts.TotalCards), model.TotalText);
    }

    private static void show(JuxFTPTextArea? label, string key)
    {
        if (label is not null)
            label.Text = L.LT(key) ?? "";
    }

    private static void mark(SpriteWidget? icon, bool valid)
    {
        if (icon is null)
            return;
        icon.SpriteName = valid ? ValidSprite : InvalidSprite;
        icon.Color = valid ? Palette.Ink : QuibDeckBuilderValidationRenderer.InvalidColor;
    }

    private void drawLegend(IEnumerable<DeckRegistrationSetSymbolEntry> entries)
    {
        foreach (var row in legend.Transform.ToArray())
            row.SceneObject.Destroy();
        foreach (var entry in entries)
        {
            var renderer = SceneObjectUtil.InstantiateResourceAs<QuibDeckLegendItemRenderer>(RegistrationTemplates.LegendLine);
            renderer.SceneObject.SetLayerRecursively(SceneObject.Layer);
            renderer.Transform.SetParent(legend.Transform, keepWorldPose: false);
            renderer.Data = entry;
        }
        legend.Reposition();
    }
}

/// <summary>One row of the sheet's key of sets: the set's abbreviation, its name and its symbols.</summary>
public sealed class QuibDeckLegendItemRenderer : BaseItemRenderer
{
    [Authored(Optional = true)]
    public JuxFTPTextArea? abrvText;

    [Authored(Optional = true)]
    public JuxFTPTextArea? nameText;

    [Authored]
    public DeckRegistrationSymbolListRenderer symbolList = null!;

    public DeckRegistrationSetSymbolEntry? LegendData => Data as DeckRegistrationSetSymbolEntry;

    protected override void HandleDataChange()
    {
        if (LegendData is not { } entry)
            return;
        abrvText?.Text = L.LT(entry.SetAbbreviation) ?? "";
        nameText?.Text = L.LT(entry.SetName) ?? "";
        symbolList.SetSymbolsList(entry.SymbolNames);
    }
}
