/*
 * Classifies how skills launch, whom they reach and how they act; flag values combine, so Self
 * with Target is 2 + 8 = 10.
 */
namespace GameCore;

public enum SkillLaunchType { Null = 0, Active = 1, Unactive = 2 }

public enum DataValueType { Null = 0, Percent = 1, Decimal = 2 }

public enum SkillLaunchModeType { Null = 0, Active = 1, OnHit = 2 }

[Flags]
public enum SkillTargetType { Null = 0, Self = 1 << 1, AllSelf = 1 << 2, Target = 1 << 3, AllTarget = 1 << 4 }

[Flags]
public enum SkillAffectModeType { Null = 0, Once = 1 << 1, Continue = 1 << 2, Listener = 1 << 3 }
