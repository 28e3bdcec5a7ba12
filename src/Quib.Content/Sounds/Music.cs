/*
 * Composes the background loops and the intro as tracks of synthesized notes. Each loop hands Loop
 * a beat in seconds, a pulse flag and a chord table with one row to a bar. The match variants
 * transpose one table and share one beat, so their bars line up in time.
 */
namespace Quib.Content.Sounds;

/// <summary>The two loops and the intro's flourish.</summary>
public static class Music
{
    private const int BeatsInBar = 4;

    public static Track Menu() =>
        Loop(
            beat: 0.9,
            pulse: false,
            [
                [50, 57, 62, 66],
                [47, 54, 62, 66],
                [43, 55, 59, 62],
                [45, 52, 61, 64],
                [50, 57, 62, 66],
                [42, 57, 61, 66],
                [43, 55, 59, 66],
                [45, 57, 62, 64],
            ]
        );

    public static Track Match() => Loop(beat: MatchBeat, pulse: true, MatchChords);

    /// <summary>The match's chords a step lower, without the pulse: a creature on the field is suffering.</summary>
    public static Track MatchStatus() => Loop(beat: MatchBeat, pulse: false, Shifted(MatchChords, -2));

    /// <summary>The match's chords lifted: one side is close to taking its last prizes.</summary>
    public static Track MatchNearVictory() => Loop(beat: MatchBeat, pulse: true, Shifted(MatchChords, 3));

    /// <summary>
    /// A bar lasts 4 × 0.62 = 2.48 seconds, so the twelve chords make 29.76 seconds in each
    /// variant.
    /// </summary>
    private const double MatchBeat = 0.62;

    private static readonly int[][] MatchChords =
    [
        [45, 52, 57, 60],
        [45, 52, 59, 64],
        [41, 53, 57, 60],
        [43, 50, 59, 62],
        [45, 52, 57, 60],
        [48, 55, 60, 64],
        [38, 53, 57, 62],
        [40, 52, 59, 62],
        [41, 53, 57, 64],
        [43, 55, 59, 62],
        [45, 52, 60, 64],
        [40, 52, 56, 59],
    ];

    /// <summary>
    /// Builds new arrays, which leaves the shared MatchChords untouched.
    /// </summary>
    private static int[][] Shifted(int[][] chords, int semitones) =>
        [.. chords.Select(chord => chord.Select(note => note + semitones).ToArray())];

    /// <summary>
    /// The last notes end at 2.9 seconds, just inside the 3-second track, which would cut off
    /// anything longer.
    /// </summary>
    public static Track Intro() =>
        new Track(3)
            .Rustle(0.15, 0.4, 0.2, 0.3)
            .Pad(0.3, 50, 2.6, 0.12)
            .Pad(0.5, 57, 2.4, 0.1)
            .Arpeggio(1, 0.14, 1.4, 0.18, 74, 78, 81, 86);

    /// <summary>Each chord is held for a bar under a slow tune picked from its notes.</summary>
    private static Track Loop(double beat, bool pulse, int[][] chords)
    {
        // Each row is a bar of eight half-beat steps. A number is an index into the chord and -1
        // is a rest, so a chord needs at least four notes.
        int[][] figures =
        [
            [1, -1, 2, 3, -1, 2, -1, -1],
            [3, -1, -1, 2, 1, -1, 2, -1],
            [1, 2, 3, -1, 2, -1, 3, -1],
            [2, -1, 1, -1, -1, -1, -1, -1],
        ];
        var barLength = beat * BeatsInBar;
        var track = new Track(chords.Length * barLength, looped: true);
        foreach (var (bar, chord) in chords.Index())
        {
            var start = bar * barLength;
            // Pads last 1.3 bars and overlap the next chord; those of the last bar wrap round to
            // the start of the loop.
            foreach (var note in chord)
                track.Pad(start, note, barLength * 1.3, 0.028);
            // Index comes before Where so that each note keeps its step after the rests are
            // dropped. The tune sounds an octave above the chord, and a quieter echo follows 0.75
            // beats later.
            foreach (var (step, voice) in figures[bar % figures.Length].Index().Where(step => step.Item >= 0))
                track
                    .Chime(start + step * beat / 2, chord[voice] + 12, 1.8, 0.08)
                    .Chime(start + (step + 1.5) * beat / 2, chord[voice] + 12, 1.2, 0.02);
            // Knocks on the first and third beats are louder, and a rustle falls halfway between
            // beats.
            for (var count = 0; pulse && count < BeatsInBar; count++)
                track
                    .Thud(start + count * beat, 90, 0.25, count % 2 == 0 ? 0.13 : 0.05)
                    .Rustle(start + (count + 0.5) * beat, 0.06, 0.7, 0.015);
        }

        return track;
    }
}
