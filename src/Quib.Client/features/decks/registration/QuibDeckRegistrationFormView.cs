using System.Globalization;
using FreeTypePlugin;

namespace jux.decks;

/// <summary>
/// The registration sheet: its title, the fields a player fills in by hand, the deck's legality per format and one row for each
/// line of the model, with quantity, name, set and collection number.
/// </summary>
public sealed class QuibDeckRegistrationFormView : Behaviour
{
    public const string Template = "decks/RegistrationSheet";
    public const string ValidSprite = Sprites.CheckMark;
    public const string InvalidSprite = Sprites.Divider;

    public const float Width = 600f;
    public const float Height = 860f;
    public const float RowHeight = 20f;

    private static readonly Color headerBlue = Color.FromRgb(0x2F5FA8);

    private DeckRegistrationFormModel? _model;

    [Authored]
    public Transform rows = null!;

    [Authored(Optional = true)]
    public JuxFTPTextArea? LabelDeckRegistration;

    [Authored(Optional = true)]
    public JuxFTPTextArea? LabelPlayerName;

    [Authored(Optional = true)]
    public JuxFTPTextArea? LabelPlayerID;

    [Authored(Optional = true)]
    public JuxFTPTextArea? LabelDeckListGeneratedOn;

    [Authored(Optional = true)]
    public JuxFTPTextArea? LabelTotalCardsInDeck;

    [Authored(Optional = true)]
    public SpriteWidget? ValidationIcon_Modified;

    [Authored(Optional = true)]
    public SpriteWidget? ValidationIcon_Expanded;

    [Authored(Optional = true)]
    public SpriteWidget? ValidationIcon_Legacy;

    [Authored(Optional = true)]
    public SpriteWidget? ValidationIcon_Unlimited;

    public DeckRegistrationFormModel? Model => _model;

    public void SetModel(DeckRegistrationFormModel model)
    {
        _model = model;
        updateView();
    }

    public void updateView()
    {
        if (_model is not { } model)
            return;

        drawRows(model.Lines);
        if (model.DeckID is { } id && Finder.Find<DeckValidationManager>()?.DeckModels.GetValueOrDefault(id) is { } validity)
        {
            mark(ValidationIcon_Modified, validity.IsValidModifiedDeck);
            mark(ValidationIcon_Expanded, validity.IsValidExpandedDeck);
            mark(ValidationIcon_Legacy, validity.IsValidLegacyDeck);
            mark(ValidationIcon_Unlimited, validity.IsValidUnlimitedDeck);
        }
        if (LabelDeckRegistration is { } title)
            title.Text = L.LT(RegistrationTexts.Title) ?? "";
        if (LabelPlayerName is { } player)
            player.Text = L.LT(RegistrationTexts.PlayerName) ?? "";
        if (LabelPlayerID is { } playerID)
            playerID.Text = L.LT(RegistrationTexts.PlayerID) ?? "";
        if (LabelDeckListGeneratedOn is { } date)
            date.Text = Clock.Now.Date.ToString("d", CultureInfo.CurrentCulture);
        if (LabelTotalCardsInDeck is { } total)
            total.Text = string.Format(CultureInfo.CurrentCulture, TotalFormat, L.LT(RegistrationTexts.TotalCards), model.TotalText);
    }

    private const string TotalFormat = "{0}: {1}";
    private const string HeadingFormat = "{0} ({1})";

    private static void mark(SpriteWidget? icon, bool valid)
    {
        if (icon is not null)
            icon.SpriteName = valid ? ValidSprite : InvalidSprite;
    }

    private void drawRows(IReadOnlyList<DeckRegistrationEntry> lines)
    {
        foreach (var row in rows.ToArray())
            row.SceneObject.Destroy();
        for (var i = 0; i < lines.Count; i++)
        {
            var row = this.row(lines[i]).OnLayer(SceneObject.Layer);
            row.Transform.SetParent(rows, keepWorldPose: false);
            row.Transform.LocalPosition = new(0f, -i * RowHeight, 0f);
        }
    }

    private static readonly TextLook ink = new(TypeSize.Caption, Palette.Ink);
    private static readonly TextLook heading = new(TypeSize.Caption, Color.White, IsBold: true);

    private const float QuantityWidth = 50f;
    private const float NameWidth = 340f;
    private const float SetWidth = 80f;
    private const float NumberWidth = 80f;

    /// <summary>One line: a section's heading on a band, a card, or the gap that closes a section.</summary>
    private SceneObject row(DeckRegistrationEntry line)
    {
        if (line.Stack is { } stack)
        {
            var card = stack.Archetype;
            var name = card.TryGetOne<NameLookup>()?.Name ?? "";
            // Energy and trainers are entered by name alone.
            var energy = card.IsEnergy() || line.Title == DeckRegistrationSections.Trainers;
            var set = energy ? "" : setAbbreviation(card);
            var number = energy ? "" : card.TryGetOne<CardSetData>()?.CollectionNumberAsString ?? "";
            return cells(ink, line.CardCount == 0 ? "" : line.CardCount.ToString(CultureInfo.CurrentCulture), name, set, number, null);
        }
        var label = line.Title switch
        {
            DeckRegistrationSections.Creatures => RegistrationTexts.Creatures,
            DeckRegistrationSections.Trainers => RegistrationTexts.Trainers,
            DeckRegistrationSections.Energy => RegistrationTexts.Energy,
            _ => null,
        };
        if (label is null)
            return new SceneObject("Separator");
        var title = string.Format(CultureInfo.CurrentCulture, HeadingFormat, L.LT(label), line.HeaderCount);
        var creatures = line.Title == DeckRegistrationSections.Creatures;
        return cells(
            heading,
            L.LT(RegistrationTexts.Quantity) ?? "",
            title,
            line.Title == DeckRegistrationSections.Trainers ? "" : L.LT(RegistrationTexts.Set) ?? "",
            line.Title == DeckRegistrationSections.Trainers ? "" : L.LT(RegistrationTexts.Number) ?? "",
            creatures ? headerBlue : Palette.Ink
        );
    }

    private static SceneObject cells(TextLook look, string quantity, string name, string set, string number, Color? band)
    {
        var texts = Ui.Row(
            0f,
            Ui.Text(null, look, QuantityWidth).Get(out JuxFTPTextArea q),
            Ui.Text(null, look, NameWidth, align: Pivot.Left).Get(out JuxFTPTextArea n),
            Ui.Text(null, look, SetWidth).Get(out JuxFTPTextArea s),
            Ui.Text(null, look, NumberWidth).Get(out JuxFTPTextArea c)
        );
        (q.Text, s.Text, c.Text) = (quantity, set, number);
        n.Text = name;
        // A long name shrinks to keep its row.
        if (MathF.Floor(n.Size.Y / look.LineHeight) >= 2f)
            n.Transform.LocalScale = SmallTextScaleForMultiline;
        var band_ = band is { } color ? Ui.Sprite(Sprites.Solid, Width - 2f * Space.Large, RowHeight, color).At(0f, 0f, 1f) : null;
        return Ui.Stack(band_, texts.At(0f, 0f, -1f)).Named("Line");
    }

    public static readonly Vector3 SmallTextScaleForMultiline = new(0.8f, 0.8f, 1f);

    private static string setAbbreviation(ArchetypeComponent card)
    {
        var code = card.Set();
        var key = string.Format(CultureInfo.InvariantCulture, SetAbbrFormat, code);
        if (L.Has(key))
            return L.LT(key) ?? "";
        return CardConstants.SetInfo.GetSet(code)?.ExternalId ?? "";
    }

    public const string SetAbbrFormat = "registration.setabbr.{0}";
}
