using System.Globalization;

namespace jux.playmat;

/// <summary>
/// Shows the hands that were redealt for want of a basic creature, until the player closes them, the match's reveal limit runs out, the
/// player gives the match up or the game is over.
/// </summary>
[method: MessageCommandConstructor]
public sealed class MulliganRevealCardsCommand(MulliganRevealCardsEffect message) : Command
{
    private readonly PlaymatProvider provider = PlaymatProvider.Find();

    public MulliganRevealCardsEffect Message => message;

    protected override IEnumerator execute()
    {
        // A match given up or a game over shows no more hands: the result is next.
        if (provider.model is { Resigned: true } or { gameCompleted: true })
            yield break;

        // A hand that names cards this client does not hold cannot be shown; failing here would stop the playback of the match.
        var unknown = message
            .EntityIDPiles.SelectMany(pile => pile.Keys)
            .Where(id => provider.model?.matchEntities?.EntityExists(id) != true)
            .ToList();
        if (unknown.Count > 0)
        {
            Log.Warning($"The redealt hands name cards that this client does not hold: {string.Join(", ", unknown)}.");
            yield break;
        }

        var area = provider.mulliganRevealAreaTemplate.Instantiate(provider.mulliganRevealAreaAnchor);
        area.Transform.LocalPosition = Vector3.Zero;
        area.Transform.LocalRotation = Quaternion.Identity;
        provider.mulliganRevealArea = area;
        area.Initialize(message);

        // Unscaled, so that a game slowed or sped up for its presentation does not stretch the player's time to look.
        var opened = Clock.UnscaledTime;
        var limit = revealTimeLimit();
        while (area.Exists() && Clock.UnscaledTime - opened < limit)
            yield return null;
        if (area.Exists())
            area.handleDoneClicked();
    }

    private static float revealTimeLimit() =>
        MatchSetupModel.Current?.MatchInfo?.GameOptions.GetValueOrDefault(GameOptionKeys.RevealTimeLimit) is { } text
        && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            ? seconds
            : float.PositiveInfinity;
}
