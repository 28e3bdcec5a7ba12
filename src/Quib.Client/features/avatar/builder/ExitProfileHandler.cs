namespace jux.avatar;

/// <summary>Asks before the player leaves the profile with an avatar that they have changed and not saved.</summary>
public sealed class ExitProfileHandler : PromptOnSceneChangeIfNeeded
{
    public const string HEADER_TEXT = CommonTexts.UnsavedChanges;
    public const string BODY_TEXT = AvatarTexts.UnsavedBody;

    protected override string getPromptHeaderText() => L.LT(HEADER_TEXT) ?? "";

    protected override string getPromptBodyText() => L.LT(BODY_TEXT) ?? "";
}
