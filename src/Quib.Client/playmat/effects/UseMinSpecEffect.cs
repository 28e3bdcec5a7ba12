namespace jux.playmat;

/// <summary>Whether an effect asks for the cheap stand-in of its template that weak devices show.</summary>
public enum UseMinSpecEffect
{
    TRUE = 0,
    FALSE = 1,
}
