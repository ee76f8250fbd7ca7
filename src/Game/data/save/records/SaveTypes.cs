namespace GameCore;

/// <summary>Run status of a battle scene.</summary>
public enum BattleStatusType { Null = 0, EnterMap = 1, Moving = 2, WaitBattle = 3, Battling = 4, WaitMove = 5, MoveToBossMap = 6, EndWaitClaimReward = 7, Idle = 8 }

/// <summary>The six furnace operations.</summary>
public enum FurnaceType { Null = 0, Merge = 1, ReForge = 2, Forge = 3, Strengthen = 4, Inherit = 5, Inlay = 6 }

/// <summary>Weather drawn over the battle scenes.</summary>
public enum ScreenEffectType { Null = 0, CherryBlossoms = 1, LeafsAutumn = 2, LeafsGreen = 3, SnowHeavy = 4, SnowLight = 5 }

/// <summary>What the reward form shows and credits.</summary>
[Flags]
public enum RewardType { Null = 0, Equipment = 2, Gold = 4, Diamond = 8, Key = 16, GoldKey = 32, EquipmentSet = 64 }
