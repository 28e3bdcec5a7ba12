namespace jux.playmat;

/// <summary>
/// A command whose game log lines can wait. An attack writes its own line once its children have played, so it holds the lines of what
/// they brought about (a condition, a heal, a card moved, a devolution, damage that came back to the attacker) until then: they follow
/// the attack's line, as they followed the attack.
/// </summary>
public interface IHoldsLog
{
    bool HoldsLog { get; set; }

    /// <summary>Writes the lines that <see cref="HoldsLog"/> kept back, once, in the order they came.</summary>
    void WriteHeldLog();
}
