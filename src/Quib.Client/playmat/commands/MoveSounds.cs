/*
 * Maps each kind of card move to one of three ids in SoundIds, so moves that share an id sound the
 * same.
 */
namespace jux.playmat;

/// <summary>The sounds of cards changing places.</summary>
public static class MoveSounds
{
    public const string PlayToActive = SoundIds.Place;
    public const string PlayToBench = SoundIds.Place;
    public const string StadiumOrTrainer = SoundIds.Place;
    public const string Draw = SoundIds.Draw;
    public const string ToPile = SoundIds.Place;
    public const string Prize = SoundIds.Draw;
    public const string AttachEnergy = SoundIds.Attach;
}
