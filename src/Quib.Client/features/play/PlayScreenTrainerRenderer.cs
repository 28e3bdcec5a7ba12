using System.Globalization;
using FreeTypePlugin;
using jux.challenge;

namespace jux.play;

/// <summary>A row of the trainer list: the trainer's picture and name and, while the trainer is open, the colours of their deck.</summary>
public sealed class PlayScreenTrainerRenderer : ListCell
{
    [Authored]
    public FreeTypePluginTextArea nameLabel = null!;

    [Authored(Optional = true)]
    public FreeTypePluginTextArea? colorsLabel;

    [Authored(Optional = true)]
    public SceneObject? colorsBackground;

    [Authored]
    public TextureWidget trainerSprite = null!;

    /// <summary>The stars that the player has won from the trainer.</summary>
    [Authored(Optional = true)]
    public ItemGauge? starGauge;

    public TrainerChallengeScenario? scenario { get; private set; }

    public void Show(TrainerChallengeScenario? shown, bool available, bool selected)
    {
        scenario = shown;
        nameLabel.Text = shown?.Trainer?.Name?.DisplayText ?? shown?.Name ?? "";
        trainerSprite.Texture = TrainerOpponent.PortraitOf(shown?.Trainer?.Image);
        if (!available || colorsLabel is null)
            return;
        var colours = ColoursOf(shown?.Deck);
        colorsLabel.Text = colours;
        colorsBackground?.SetActive(colours.Length > 0);
    }

    /// <summary>The colours of a trainer's deck box in words, as the trainer lists name them.</summary>
    public static string ColoursOf(ClientDeckRecord? deck)
    {
        var (first, second) = (deck?.Peek(GameAttributes.DeckBoxColor), deck?.Peek(GameAttributes.DeckBoxAccentColor));
        if (string.IsNullOrEmpty(first))
            return "";
        var text = string.IsNullOrEmpty(second)
            ? L.LT(ChallengeTexts.OneColour, colourName(first)) ?? ""
            : L.LT(ChallengeTexts.TwoColours, colourName(first), colourName(second)) ?? "";
        return text.ToLower(CultureInfo.CurrentCulture);
    }

    /// <summary>A colour that names an energy type is called by that energy's name in the player's language.</summary>
    private static string colourName(string colour) =>
        Enum.TryParse<VexlingTypes>(colour, ignoreCase: true, out var type)
        && SymbolTextUtil.EnergyTokens.TryGetValue(type, out var token)
        && L.TryLocalize(SymbolTextUtil.EnergyNameKeys[token], out var name)
            ? name
            : colour;
}
