/*
 * Announces new equipment through userData alone: AchievementComponent matches it against
 * EquipmentQualityType, so the quality must travel there.
 */
using Framework;

namespace GameCore;

public sealed class GetEquipmentEventArgs : GameEvent<GetEquipmentEventArgs>
{
    public static GetEquipmentEventArgs Create(object? userData) => Take(userData);
}
