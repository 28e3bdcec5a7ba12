using System.Globalization;

namespace jux.decks;

/// <summary>
/// One line of the registration sheet: a card with its quantity, name, set and number, a section's heading, or its closing gap.
/// </summary>
public sealed class QuibDeckRegistrationItemRender : BaseItemRenderer
{
    public enum QuibDeckRegistrationItemType
    {
        VEXLING,
        TRAINER,
        ENERGY,
        TESSIL,
    }

    /// <summary>The key of a set's printed abbreviation, with the set code in place of the placeholder.</summary>
    public const string QuibDeckRegistrationSetAbbrFormatStr = "com.fernhollowworks.quib.registration.SetAbbr.{0}";

    /// <summary>Where a set has no abbreviation of its own: the abbreviation its cards are registered under.</summary>
    public static readonly IReadOnlyDictionary<string, string> QuibDeckRegistrationSetAbbrMap = new Dictionary<string, string>
    {
        ["QN1"] = "registration.abbr.fln",
        ["TK1"] = "registration.abbr.kit",
        ["ZK1"] = "registration.abbr.twc",
        ["KTLM1"] = "registration.abbr.sgp",
        [SetCodes.PromoQN] = "registration.abbr.promo",
        [SetCodes.PromoKWTB] = "registration.abbr.promo",
        [SetCodes.PromoJF] = "registration.abbr.promo",
        [SetCodes.PromoZK] = "registration.abbr.promo",
        [SetCodes.PromoKTLM] = "registration.abbr.promo",
    };

    private const string HeadingFormat = "{0} ({1})";

    /// <summary>The fixed heading of the creatures' number column.</summary>
    public const string CreatureNumberHeading = "#";

    public static readonly Color CreatureHeaderBlue = Color.FromRgb(0x2F5FA8);

    public QuibDeckRegistrationItemType ItemType;

    [Authored]
    public Vector3 SmallTextScaleForMultiline = new(0.8f, 0.8f, 1f);

    /// <summary>The height of one line of the name, to tell a name that wraps.</summary>
    [Authored]
    public float NameLineHeight = 1f;

    [Authored(Optional = true)]
    public SpriteWidget? BackgroundMaterial;

    [Authored]
    public JuxFTPTextArea qtyText = null!;

    [Authored]
    public JuxFTPTextArea nameText = null!;

    [Authored]
    public JuxFTPTextArea collectionNumberText = null!;

    [Authored]
    public JuxFTPTextArea setText = null!;

    [Authored]
    public JuxFTPTextArea helperNameText = null!;

    [Authored(Optional = true)]
    public SpriteWidget? specialEnergyConfirmation;

    [Authored(Optional = true)]
    public SpriteWidget? basicEnergyConfirmation;

    /// <summary>The symbol of a creature's set, before the set's abbreviation; card lines only.</summary>
    [Authored(Optional = true)]
    public PrintIconRenderer? setIcon;

    public DeckRegistrationEntry? itemData => Data as DeckRegistrationEntry;

    protected override void HandleDataChange()
    {
        if (itemData is not { } line)
            return;

        if (line.Stack is { } stack)
            showCard(line, stack);
        else
            showHeader(line);
    }

    private void showCard(DeckRegistrationEntry line, CardStack stack)
    {
        JuxFTPTextArea[] texts = [qtyText, nameText, setText, collectionNumberText, helperNameText];
        setIcon?.SetSet("");
        if ((Guid)stack.ArchID == Guid.Empty)
        {
            foreach (var text in texts)
                text.SceneObject.SetActive(false);
            return;
        }

        var card = stack.Archetype;
        var name = card.TryGetOne<NameLookup>()?.Name ?? "";
        qtyText.Text = line.CardCount == 0 ? "" : line.CardCount.ToString(CultureInfo.CurrentCulture);
        var trainer = ItemType == QuibDeckRegistrationItemType.TRAINER;
        nameText.SceneObject.SetActive(!trainer);
        setText.SceneObject.SetActive(!trainer);
        collectionNumberText.SceneObject.SetActive(!trainer);
        helperNameText.SceneObject.SetActive(trainer);
        if (trainer)
        {
            showMarks(basic: false, special: false);
            setNameThenResizeIfNeeded(helperNameText, name);
            return;
        }

        setNameThenResizeIfNeeded(nameText, name);
        if (card.IsEnergy())
        {
            (setText.Text, collectionNumberText.Text) = ("", "");
            showMarks(basic: card.IsBasicEnergy(), special: card.IsSpecialEnergy());
            return;
        }
        setText.Text = setAbbreviation(card.Set());
        setIcon?.SetSet(card.Set());
        // As the card prints it, so that the older sets read "003" as the newer do and the sheet matches the cards.
        collectionNumberText.Text = card.TryGetOne<CardSetData>()?.PrintedNumber ?? "";
        showMarks(basic: false, special: false);
    }

    private void showMarks(bool basic, bool special)
    {
        basicEnergyConfirmation?.SceneObject.SetActive(basic);
        specialEnergyConfirmation?.SceneObject.SetActive(special);
    }

    /// <summary>The set's own abbreviation, else the one the map gives its code; each miss is logged.</summary>
    public static string setAbbreviation(string code)
    {
        var key = string.Format(CultureInfo.InvariantCulture, QuibDeckRegistrationSetAbbrFormatStr, code);
        if (L.Has(key))
            return L.LT(key) ?? "";
        Log.Error($"The registration sheet has no set abbreviation {key}");
        if (QuibDeckRegistrationSetAbbrMap.TryGetValue(code, out var mapped))
            return code.Length == 0 ? "" : L.LT(mapped) ?? "";
        Log.Error($"The registration sheet knows no abbreviation for the set {code}");
        return "";
    }

    private void showHeader(DeckRegistrationEntry line)
    {
        var heading = line.Title switch
        {
            DeckRegistrationSections.Creatures => RegistrationTexts.Creatures,
            DeckRegistrationSections.Trainers => RegistrationTexts.Trainers,
            DeckRegistrationSections.Energy => RegistrationTexts.Energy,
            _ => null,
        };
        if (heading is null)
            return;

        qtyText.Text = L.LT(RegistrationTexts.Quantity) ?? "";
        nameText.Text = string.Format(CultureInfo.CurrentCulture, HeadingFormat, L.LT(heading), line.HeaderCount);
        if (line.Title == DeckRegistrationSections.Creatures)
        {
            collectionNumberText.Text = CreatureNumberHeading;
            setText.Text = L.LT(RegistrationTexts.Set) ?? "";
            BackgroundMaterial?.Color = CreatureHeaderBlue;
        }
        else if (line.Title == DeckRegistrationSections.Energy)
        {
            collectionNumberText.Text = L.LT(RegistrationTexts.Special) ?? "";
            setText.Text = L.LT(RegistrationTexts.Basic) ?? "";
        }
    }

    /// <summary>A name that takes two lines or more is drawn smaller.</summary>
    public void setNameThenResizeIfNeeded(JuxFTPTextArea label, string name)
    {
        label.Text = name;
        if (MathF.Floor(label.Size.Y / NameLineHeight) >= 2f)
            label.Transform.LocalScale = SmallTextScaleForMultiline;
    }
}
