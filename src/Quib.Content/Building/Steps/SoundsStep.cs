/*
 * Turns a table of sound recipes into WAV assets, one for each id. Plan pairs each id's path with
 * a function that runs the recipe and encodes the resulting Track, so no sound is built until an
 * asset's function is called, and each call builds a new one.
 */
using Quib.Content.Sounds;

namespace Quib.Content.Building.Steps;

/// <summary>The sound cues and music loops, built in under their ids.</summary>
public sealed class SoundsStep : IContentStep
{
    /// <summary>
    /// The values are functions, not tracks, so filling this table builds no audio. Entries are set
    /// through the indexer, so a repeated id would silently replace the earlier recipe instead of
    /// throwing. Recipes chain calls, each adding to the track that the one before returned.
    /// Shuffle does this in a loop: its fourteen rustles start from 0 to 13 * 0.048 = 0.624, ahead
    /// of the closing thud at 0.7 on a track made with 0.8.
    /// </summary>
    private static readonly Dictionary<string, Func<Track>> Sounds = new()
    {
        [SoundIds.MenuMusic] = Music.Menu,
        [SoundIds.MatchMusic] = Music.Match,
        [SoundIds.MatchStatusMusic] = Music.MatchStatus,
        [SoundIds.MatchNearVictoryMusic] = Music.MatchNearVictory,
        [SoundIds.Press] = () => new Track(0.14).Thud(0, 520, 0.05, 0.3).Chime(0, 81, 0.13, 0.14),
        [SoundIds.Hover] = () => new Track(0.06).Chime(0, 88, 0.06, 0.05),
        [SoundIds.Back] = () => new Track(0.25).Arpeggio(0, 0.06, 0.16, 0.16, 78, 74),
        [SoundIds.Error] = () => new Track(0.4).Arpeggio(0, 0.12, 0.25, 0.28, 55, 52),
        [SoundIds.Notify] = () => new Track(0.7).Arpeggio(0, 0.11, 0.55, 0.2, 81, 86),
        [SoundIds.Draw] = () => new Track(0.2).Rustle(0, 0.18, 0.45, 0.3),
        [SoundIds.Shuffle] = () =>
            Enumerable
                .Range(0, 14)
                .Aggregate(new Track(0.8), (track, card) => track.Rustle(card * 0.048, 0.05, 0.5, 0.3))
                .Thud(0.7, 200, 0.08, 0.3),
        [SoundIds.Place] = () => new Track(0.16).Rustle(0, 0.05, 0.3, 0.3).Thud(0.02, 190, 0.12, 0.5),
        [SoundIds.Attach] = () => new Track(0.45).Thud(0, 260, 0.08, 0.3).Arpeggio(0.02, 0.05, 0.35, 0.15, 76, 83),
        [SoundIds.Evolve] = () => new Track(1.2).Pad(0, 62, 1, 0.12).Arpeggio(0, 0.07, 0.7, 0.15, 62, 66, 69, 74, 78, 81, 86),
        [SoundIds.Hit] = () => new Track(0.35).Thud(0, 150, 0.3, 0.9).Rustle(0, 0.12, 0.3, 0.7),
        [SoundIds.Knockout] = () =>
            new Track(0.9).Thud(0, 110, 0.7, 0.9).Rustle(0, 0.5, 0.08, 0.8).Arpeggio(0.1, 0.12, 0.4, 0.15, 57, 53, 50),
        [SoundIds.Heal] = () => new Track(0.9).Pad(0, 72, 0.8, 0.08).Arpeggio(0, 0.1, 0.6, 0.12, 79, 84, 88),
        [SoundIds.Coin] = () => new Track(0.7).Chime(0, 98, 0.7, 0.16).Chime(0, 103.6, 0.5, 0.1).Thud(0, 900, 0.02, 0.2),
        [SoundIds.Turn] = () => new Track(0.9).Arpeggio(0, 0.14, 0.7, 0.2, 69, 76),
        [SoundIds.PackOpen] = () => new Track(1.1).Rustle(0, 0.38, 0.8, 0.3).Arpeggio(0.35, 0.05, 0.55, 0.12, 81, 85, 88, 93),
        [SoundIds.PackAwaitReveal] = () => new Track(2.4).Pad(0, 74, 2.2, 0.05).Pad(0.3, 81, 2, 0.04).Chime(0.6, 93, 1.2, 0.04),
        [SoundIds.PackDealt] = () => new Track(0.9).Arpeggio(0, 0.06, 0.6, 0.14, 74, 78, 81, 86),
        [SoundIds.CardFlip] = () => new Track(0.5).Rustle(0, 0.08, 0.5, 0.3).Chime(0.08, 98, 0.4, 0.12).Chime(0.12, 105, 0.3, 0.08),
        [SoundIds.ChestOpen] = () =>
            new Track(1.3).Thud(0, 120, 0.2, 0.6).Rustle(0.05, 0.2, 0.3, 0.3).Arpeggio(0.25, 0.07, 0.8, 0.15, 69, 76, 81, 88, 93),
        [SoundIds.Reward] = () => new Track(1.2).Arpeggio(0, 0.08, 0.8, 0.17, 74, 81, 78, 86, 90),
        [SoundIds.Win] = () =>
            new Track(2.4).Arpeggio(0, 0.15, 1.4, 0.2, 62, 69, 66, 74, 78, 81).Pad(0.6, 62, 1.8, 0.1).Pad(0.6, 69, 1.8, 0.08),
        [SoundIds.Lose] = () => new Track(2.2).Arpeggio(0, 0.3, 1.2, 0.2, 69, 65, 64, 62).Pad(0.6, 50, 1.6, 0.1),
    };

    /// <summary>
    /// The id becomes the file name as it stands, so renaming an id moves its asset. The recipe
    /// runs inside the inner function, which means a fault in one shows up when that sound is made,
    /// not while planning.
    /// </summary>
    public IEnumerable<Asset> Plan(Sources sources) =>
        Sounds.Select(sound => Asset.BuiltIn($"sounds/{sound.Key}.wav", () => sound.Value().ToWav()));
}
