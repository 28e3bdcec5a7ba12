using System.Globalization;
using System.Text.RegularExpressions;
using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

internal static class AwayDialogSteps
{
    /// <summary>
    /// Reads the seconds in the waiting dialog frame by frame until they have changed twice: the first is at most the wait that the
    /// server told, each reading is lower than the last, and the words stay on screen in the same dialog all the while.
    /// </summary>
    public static void SeesTheAwayCountDown(this Player player, int fromAtMost)
    {
        var words = AwayWords();
        var told = new List<int>();
        var (owner, gaps) = ((SceneObject?)null, 0);
        player.WaitUntil(
            () =>
            {
                var shown = Sight
                    .ShownTextsAndOwners()
                    .Select(text => (text.Owner, Match: words.Match(text.Text)))
                    .FirstOrDefault(text => text.Match.Success);
                if (shown.Owner is null)
                {
                    gaps += told.Count > 0 ? 1 : 0;
                    return false;
                }
                if (owner is not null && shown.Owner != owner)
                    gaps++;
                owner = shown.Owner;
                var seconds = int.Parse(shown.Match.Groups["seconds"].Value, CultureInfo.InvariantCulture);
                if (told.Count == 0 || told[^1] != seconds)
                    told.Add(seconds);
                return told.Count >= 3;
            },
            10f,
            what: "the seconds of the waiting dialog do not count down"
        );
        var read = string.Join(", ", told);
        Assert.True(told[0] <= fromAtMost, $"the dialog read {read} of a wait of {fromAtMost} seconds");
        Assert.True(told.Zip(told.Skip(1)).All(pair => pair.Second == pair.First - 1), $"the seconds read {read}");
        Assert.Equal(0, gaps);
    }

    /// <summary>The waiting dialog's words as this player reads them, with any number of seconds, in any of their forms.</summary>
    private static Regex AwayWords()
    {
        var forms = CountForms
            .Keys(PlaymatTexts.OpponentLeftBody)
            .Select(key => Regex.Escape(L.LT(key)!).Replace(Regex.Escape("{0}"), @"(?<seconds>\d+)", StringComparison.Ordinal));
        return new Regex(string.Join('|', forms));
    }
}
