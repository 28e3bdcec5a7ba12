namespace jux.playmat;

/// <summary>
/// The render layers of the match scene. Requesters are asked lowest first, so a higher one may adjust what a lower one placed.
/// </summary>
public enum Layer
{
    PlayArea = 0,
    StatusEffects = 12,
    Combat = 16,
    SelectionReveal = 24,
    Reveal = 32,
    Player1Reveal = 33,
    GameplaySecondaryAnimation = 40,
    GameplayAnimation = 48,
    Indicator = 56,
    UI = 64,
    ClickAndDrag = 66,
    Attachments = 68,
    AttachmentTray = 70,
    AttachmentAnimations = 72,
    Pipification = 74,
    ZoomAnimation = 79,
    Zoom = 80,
    Tessilary = 96,
    ZoomAboveTessilary = 97,
    GameplayEffects = 192,
    Hinter = 256,
    MOZ = 512,
    MAX = int.MaxValue,
}
