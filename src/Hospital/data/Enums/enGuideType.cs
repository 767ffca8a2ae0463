/// <summary>
/// Numbers three guide kinds in a byte; a default, unset value equals Click.
/// </summary>
public enum enGuideType : byte
{
    Click = 0,
    Illustrate = 1,
    Slide = 2,
}
