using System.Globalization;
using System.Text;

namespace jux.playmat;

/// <summary>
/// The face of one button of the ability menu: its title, game text, damage and cost, tinted by the energy type the card is drawn in,
/// with the special looks of the once-per-game and the power kinds. It also measures game texts for the button factory.
/// </summary>
public sealed class AbilityButtonRenderer : Behaviour
{
    /// <summary>Marks a description whose text is not shown on its button.</summary>
    public const string HiddenTextMarker = "[hidden]";

    /// <summary>The art name of a description drawn in the look of the once-per-game power.</summary>
    public const string BrolmArt = "brolm";

    /// <summary>The art name of a description drawn in the enhanced look of a once-per-game attack.</summary>
    public const string EnhancedZoArt = "enhancedzo";

    [Authored]
    public JuxFTPTextArea title = null!;

    [Authored]
    public JuxFTPTextArea gameText = null!;

    [Authored]
    public JuxFTPTextArea damage = null!;

    [Authored]
    public JuxFTPTextArea cost = null!;

    /// <summary>The faces of the button at rest and pressed; the special looks tint them.</summary>
    [Authored]
    public SpriteWidget buttonUp = null!;

    [Authored]
    public SpriteWidget buttonOver = null!;

    /// <summary>The band behind the cost, in the colour of the energy type the card is drawn in.</summary>
    [Authored]
    public SpriteWidget typeBand = null!;

    [Authored]
    public SceneObject abilityFrame = null!;

    [Authored]
    public JuxFTPTextArea abilityTitle = null!;

    [Authored(Optional = true)]
    public Color defaultColor = Palette.Ink;

    [Authored(Optional = true)]
    public Color darknessColor = Palette.Ink;

    /// <summary>The title, game text and damage of a once-per-game attack, of its enhanced look and of the power's look.</summary>
    [Authored(Optional = true)]
    public Color zoTitleColor = Palette.Ink;

    [Authored(Optional = true)]
    public Color zoTextColor = Palette.Ink;

    [Authored(Optional = true)]
    public Color zoDamageColor = Palette.Ink;

    [Authored(Optional = true)]
    public Color enhancedZOTitleColor = Palette.Ink;

    [Authored(Optional = true)]
    public Color enhancedZOTextColor = Palette.Ink;

    [Authored(Optional = true)]
    public Color enhancedZODamageColor = Palette.Ink;

    [Authored(Optional = true)]
    public Color BROLMTitleColor = Palette.Ink;

    [Authored(Optional = true)]
    public Color BROLMTextColor = Palette.Ink;

    [Authored(Optional = true)]
    public Color BROLMDamageColor = Palette.Ink;

    private readonly StringBuilder costStringBuilder = new();

    /// <summary>How many lines the game text takes on this button.</summary>
    public Vector2 CalculateTextSize(string? text)
    {
        gameText.Text = text;
        var size = gameText.GetTextSize(text);
        return size / gameText.CharacterSize;
    }

    /// <summary>An attack or ability of a card drawn in <paramref name="energyType"/>.</summary>
    public void Render(JuxAbilityDescription description, VexlingTypes energyType, bool isZOAbility)
    {
        var art = string.IsNullOrEmpty(description.ButtonOverride) ? null : description.ButtonOverride;
        var enhanced = art == EnhancedZoArt;
        var brolm = art == BrolmArt;
        tint(isZOAbility || brolm ? Palette.Chosen : Color.White, bandOf(energyType));

        title.Text = description.Title?.DisplayText;
        var text = description.GameText?.DisplayText;
        gameText.Text = text is null || text.Contains(HiddenTextMarker, StringComparison.Ordinal) ? "" : text;

        (gameText.InitialColor, title.InitialColor, damage.InitialColor) =
            isZOAbility && enhanced ? (enhancedZOTextColor, enhancedZOTitleColor, enhancedZODamageColor)
            : isZOAbility ? (zoTextColor, zoTitleColor, zoDamageColor)
            : energyType is VexlingTypes.Darkness or VexlingTypes.Dragon ? (darknessColor, darknessColor, darknessColor)
            : brolm ? (BROLMTextColor, BROLMTitleColor, BROLMDamageColor)
            : (defaultColor, defaultColor, defaultColor);

        cost.Text = "";
        damage.Text = "";
        if (description is Attack attack)
        {
            if (attack.Damage != 0)
                damage.Text = $"{attack.Damage.ToString(CultureInfo.InvariantCulture)}{attack.AmountOperator}";
            costStringBuilder.Clear();
            foreach (var symbol in attack.CostPrefixes ?? [])
                costStringBuilder.Append(SymbolTextUtil.FormatStringAsSymbolReplacement(symbol));
            foreach (var type in attack.SortedFlatCost())
                costStringBuilder.Append(SymbolTextUtil.EnergyTokens.GetValueOrDefault(type));
            foreach (var symbol in attack.CostSuffixes ?? [])
                costStringBuilder.Append(SymbolTextUtil.FormatStringAsSymbolReplacement(symbol));
            cost.Text = costStringBuilder.ToString();
            abilityFrame.SetActive(false);
            abilityTitle.SceneObject.SetActive(false);
            return;
        }

        var kindLabel = description switch
        {
            ZamoBody => ChoiceTexts.BodyLabel,
            ZamoPower => ChoiceTexts.PowerLabel,
            ZamoAbility => ChoiceTexts.AbilityLabel,
            _ => null,
        };
        abilityFrame.SetActive(kindLabel is not null);
        abilityTitle.SceneObject.SetActive(kindLabel is not null);
        if (kindLabel is not null)
            abilityTitle.Text = L.LT(kindLabel);
    }

    /// <summary>A plain choice: its text and title, without cost, damage or kind; a text without a title reads as the title.</summary>
    public void Render(string gameTextDescription, string gameTextTitle)
    {
        tint(Color.White, Color.White.WithAlpha(0f));
        var untitled = string.IsNullOrEmpty(gameTextTitle);
        (title.Text, title.InitialColor) = (untitled ? gameTextDescription : gameTextTitle, defaultColor);
        (gameText.Text, gameText.InitialColor) = (untitled ? "" : gameTextDescription, defaultColor);
        cost.Text = "";
        damage.Text = "";
        abilityFrame.SetActive(false);
        abilityTitle.SceneObject.SetActive(false);
    }

    /// <summary>A choice offered by a supporter card that works with its partner; the bonus choice gets the enhanced look.</summary>
    public void RenderSupportAbility(string gameTextDescription, string gameTextTitle, bool isBonusAbility)
    {
        tint(isBonusAbility ? Palette.Chosen : Color.White, Palette.Parchment);
        var colour = isBonusAbility ? defaultColor : zoTextColor;
        (title.Text, title.InitialColor) = (gameTextTitle, colour);
        (gameText.Text, gameText.InitialColor) = (gameTextDescription, colour);
    }

    private void tint(Color face, Color band)
    {
        buttonUp.Color = face;
        buttonOver.Color = face;
        typeBand.Color = band;
    }

    private static Color bandOf(VexlingTypes type) =>
        type is VexlingTypes.Colorless or VexlingTypes.NoColor ? Palette.Parchment : Palette.TypeColor(type);
}
