/*
 * Drives one guide's slot, switching it between speaking and listening. BeginSpeech goes through
 * Reset, which sets the frames, the tint and an empty line, and then puts in the quoted words.
 * Name label and portrait are derived from characterName and currentEmotion, so a change to
 * characterName shows only at the next refresh.
 */
using System.Globalization;

namespace jux.tutorial;

/// <summary>One guide in a small tutorial dialog: the portrait in the mood of the line, the name and, while speaking, the line.</summary>
public sealed class NUXSprite : Behaviour
{
    public const string NameKeyFormat = "tutorial.guide.{0}";

    private static readonly Color offColor = new(0.6f, 0.6f, 0.6f, 1f);
    private static readonly Color onColor = Color.White;

    [Authored]
    public SpriteWidget portrait = null!;

    [Authored]
    public SceneObject frameActive = null!;

    [Authored(Optional = true)]
    public SceneObject? frameInactive;

    [Authored]
    public JuxFTPTextArea nameLabel = null!;

    [Authored]
    public JuxFTPTextArea dialogText = null!;

    [Authored(Optional = true)]
    public bool IsRight;

    [Authored(Optional = true)]
    public string characterName = nameof(FteTrainer.Tulk);

    public NUXCharacterEmotions currentEmotion { get; private set; }

    public bool Speaking { get; private set; }

    protected override void OnStart() => refreshPortrait();

    /// <summary>
    /// Leaves currentEmotion alone, so a guide that falls silent keeps the mood of its last line.
    /// </summary>
    public void Reset(bool current)
    {
        Speaking = current;
        dialogText.Text = "";
        frameActive.SetActive(current);
        frameInactive?.SetActive(!current);
        portrait.Color = current ? onColor : offColor;
        refreshPortrait();
    }

    public void BeginSpeech(string speechContent, NUXCharacterEmotions emotion)
    {
        Reset(current: true);
        currentEmotion = emotion;
        // Reset has drawn the portrait in the former mood, so it is drawn again.
        refreshPortrait();
        dialogText.Text = TulkLeagueRenderer.Quoted(speechContent);
    }

    private void refreshPortrait()
    {
        // Invariant casing keeps keys and sprite names the same in every culture: "Tulk" gives
        // "tutorial.guide.tulk".
        var name = characterName.ToLowerInvariant();
        nameLabel.Text = L.LT(string.Format(CultureInfo.InvariantCulture, NameKeyFormat, name));
        portrait.SpriteName = TutorArt.Portrait(name, currentEmotion.ToString().ToLowerInvariant());
    }
}
