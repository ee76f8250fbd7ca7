namespace GameCore;

/// <summary>The kind of an achievement: one-time or counted.</summary>
public enum AchievementType
{
    Null = 0,
    First = 1,
    AddUp = 2,
}
