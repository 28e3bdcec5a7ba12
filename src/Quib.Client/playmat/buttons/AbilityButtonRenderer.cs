using System.Globalization;
using System.Text;

namespace jux.playmat;

/// <summary>
/// The face of one button of the ability menu: its title, game text, damage and cost on the built-in face of the energy type the card
/// is drawn in, or of the description's own art, with the special looks of the once-per-game and the power kinds. It also measures
/// game texts for the button factory.
/// </summary>
public sealed class AbilityButtonRenderer : Behaviour
{
    /// <summary>Marks a description whose text is not shown on its button.</summary>
    public const string HiddenTextMarker = "[hidden]";

    /// <summary>The art name of a description drawn in the look of the once-per-game power.</summary>
    public const string BrolmArt = AbilityButtonArt.Brolm;

    /// <summary>The art name of a description drawn in the enhanced look of a once-per-game attack.</summary>
    public const string EnhancedZoArt = AbilityButtonArt.EnhancedZO;

    /// <summary>The look flags of the button's animator.</summary>
    public const string EnhancedFlag = "EnhancedZO";
    public const string BrolmFlag = "BROLM";
    public const string ZOFlag = "ZO";

    /// <summary>Lights the button in a special look; without one the plain faces are all there is.</summary>
    [Authored(Optional = true)]
    public Animator? animator;

    [Authored]
    public JuxFTPTextArea title = null!;

    [Authored]
    public JuxFTPTextArea gameText = null!;

    [Authored]
    public JuxFTPTextArea damage = null!;

    [Authored]
    public JuxFTPTextArea cost = null!;

    /// <summary>The faces of the button at rest and lit; each is given a material of its own for its texture.</summary>
    [Authored]
    public SpriteWidget buttonUp = null!;

    [Authored]
    public SpriteWidget buttonOver = null!;

    [Authored]
    public SceneObject abilityFrame = null!;

    [Authored]
    public JuxFTPTextArea abilityTitle = null!;

    [Authored(Optional = true)]
    public Color defaultColor = Color.Black;

    [Authored(Optional = true)]
    public Color darknessColor = Color.White;

    /// <summary>The title, game text and damage of a once-per-game attack, of its enhanced look and of the power's look.</summary>
    [Authored(Optional = true)]
    public Color zoTitleColor = Color.Black;

    [Authored(Optional = true)]
    public Color zoTextColor = Color.White;

    [Authored(Optional = true)]
    public Color zoDamageColor = Color.Black;

    [Authored(Optional = true)]
    public Color enhancedZOTitleColor = Color.Black;

    [Authored(Optional = true)]
    public Color enhancedZOTextColor = Color.White;

    [Authored(Optional = true)]
    public Color enhancedZODamageColor = Color.Black;

    [Authored(Optional = true)]
    public Color BROLMTitleColor = Color.Black;

    [Authored(Optional = true)]
    public Color BROLMTextColor = Color.White;

    [Authored(Optional = true)]
    public Color BROLMDamageColor = Color.Black;

    private readonly string abilityBROLM = AbilityButtonArt.Brolm;
    private readonly string abilityEnhancedZOOverrideName = AbilityButtonArt.EnhancedZO;
    private readonly string abilityVoksarnSupporterName = AbilityButtonArt.Supporter;
    private readonly string abilityVoksarnEnhancedSupporterName = AbilityButtonArt.EnhancedSupporter;
    private readonly string abilityVoksarnSupporterSmallSuffix = AbilityButtonArt.SmallSuffix;
    private readonly StringBuilder costStringBuilder = new();
    private ResourceLoader? resources;
    private Material? upMaterial;
    private Material? overMaterial;

    protected override void OnCreate() => resources = Finder.TryFind<ResourceLoader>();

    protected override void OnDestroyed()
    {
        upMaterial?.Destroy();
        overMaterial?.Destroy();
    }

    /// <summary>A built-in texture, loaded once: a name that is missing, or that holds no texture, is remembered as none.</summary>
    public Texture? GetResourcesButtonTexture(string assetName)
    {
        if (resources is not null && resources.Contains(assetName))
            return resources[assetName] as Texture;

        var texture = Resources.Load<Texture>(assetName);
        resources?.Add(assetName, texture);
        return texture;
    }

    /// <summary>How many lines the game text takes on this button.</summary>
    public Vector2 CalculateTextSize(string? text)
    {
        gameText.Text = text;
        // The text as it is drawn, with its energy symbols as pictures.
        var size = gameText.GetTextSize(gameText.Text);
        return size / gameText.CharacterSize;
    }

    /// <summary>An attack or ability of a card drawn in <paramref name="energyType"/>.</summary>
    public void Render(JuxAbilityDescription description, VexlingTypes energyType, bool isZOAbility)
    {
        var art = string.IsNullOrEmpty(description.ButtonOverride)
            ? AbilityButtonArt.EnergyPrefix + energyType
            : description.ButtonOverride;
        var up = GetResourcesButtonTexture(art + AbilityButtonArt.UpSuffix);
        var over = GetResourcesButtonTexture(art + AbilityButtonArt.OverSuffix);
        var (enhanced, brolm) = (false, false);
        if (animator is not null)
        {
            enhanced = art == abilityEnhancedZOOverrideName;
            brolm = art == abilityBROLM;
            if (brolm && description.AbilityType != CardConstants.AbilityTypes.Attack)
                (up, over) = (
                    GetResourcesButtonTexture(AbilityButtonArt.BrolmAbilityUp),
                    GetResourcesButtonTexture(AbilityButtonArt.BrolmAbilityOver)
                );
            setLook(enhanced, brolm, isZOAbility && !enhanced && !brolm);
        }
        showFaces(up, over);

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
        var colourless = AbilityButtonArt.EnergyPrefix + VexlingTypes.Colorless;
        showFaces(
            Resources.Load<Texture>(colourless + AbilityButtonArt.UpSuffix),
            Resources.Load<Texture>(colourless + AbilityButtonArt.OverSuffix)
        );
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
        Color colour;
        if (isBonusAbility)
        {
            showFaces(
                GetResourcesButtonTexture(abilityVoksarnEnhancedSupporterName + AbilityButtonArt.UpSuffix),
                GetResourcesButtonTexture(abilityVoksarnEnhancedSupporterName + AbilityButtonArt.OverSuffix)
            );
            colour = defaultColor;
        }
        else
        {
            showFaces(
                GetResourcesButtonTexture(abilityVoksarnSupporterName + AbilityButtonArt.UpSuffix + abilityVoksarnSupporterSmallSuffix),
                GetResourcesButtonTexture(abilityVoksarnSupporterName + AbilityButtonArt.OverSuffix + abilityVoksarnSupporterSmallSuffix)
            );
            colour = zoTextColor;
        }
        if (animator is not null)
        {
            animator.SetBool(EnhancedFlag, isBonusAbility);
            animator.SetBool(ZOFlag, false);
        }
        (title.Text, title.InitialColor) = (gameTextTitle, colour);
        (gameText.Text, gameText.InitialColor) = (gameTextDescription, colour);
    }

    private void setLook(bool enhanced, bool brolm, bool zo)
    {
        animator!.SetBool(EnhancedFlag, enhanced);
        animator.SetBool(BrolmFlag, brolm);
        animator.SetBool(ZOFlag, zo);
    }

    private void showFaces(Texture? up, Texture? over)
    {
        (upMaterial ??= ownMaterial(buttonUp)).MainTexture = up;
        (overMaterial ??= ownMaterial(buttonOver)).MainTexture = over;
    }

    // A copied button shares its template's material, so each face takes a copy before its texture is set.
    private static Material ownMaterial(SpriteWidget face) => face.Material = new Material(face.Material ?? Material.Plain);
}
