namespace jux.account;

/// <summary>The game's model of the signed-in player.</summary>
public sealed class UserModel : BaseUserModel
{
    public SessionID? SessionID { get; set; }
    public bool FirstLoginEver { get; set; }
    public UserFlags? UserFlags { get; set; }
    public EulaData EulaData { get; set; }
    public int EulaVersion { get; set; } = 1;
    public bool TutorialAfterEula { get; set; }
    public bool IsMarkedAccount { get; set; }
    public bool SameDay { get; set; }
    public AccountID? AccountID => Account?.AccountID;
    public string? DisplayName => Account?.Attributes.GetAttribute(GameAttributes.ScreenName).Value ?? Account?.Username;

    /// <summary>The deck marked as the default look, or else the last deck.</summary>
    public DeckRecord? DefaultAvatar =>
        DeckModel.Decks.FirstOrDefault(deck => deck.Peek(GameAttributes.IsDefaultAvatar) == true) ?? DeckModel.Decks.LastOrDefault();

    public DeckRecord? SelectedAvatar => DefaultAvatar;

    public static UserModel? User() => Current as UserModel;
}
