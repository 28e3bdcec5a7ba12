namespace fhw.core.util;

/// <summary>The shapes of screen that layouts tell apart.</summary>
public enum AspectRatio
{
    AspectOthers,
    Aspect4by3,
    Aspect8by5,
    Aspect5by4,
    Aspect16by10,
    Aspect16by9,
}
