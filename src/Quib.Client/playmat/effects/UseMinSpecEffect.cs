namespace jux.playmat;

/// <summary>Whether an effect asks for its template's low-specification variant.</summary>
public enum UseMinSpecEffect
{
    TRUE = 0,
    FALSE = 1,
}
