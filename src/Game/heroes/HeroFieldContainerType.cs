namespace GameCore;

/// <summary>The screen from which a hero field is operated.</summary>
public enum HeroFieldContainerType
{
    Null = 0,
    HeroInfo = 1,
    HeroIllustrate = 2,
}
