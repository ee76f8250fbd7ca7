namespace GameCore;

/// <summary>The eight equipment slots of a hero.</summary>
public enum EquipmentPartType
{
    Null = 0, MainWeapon = 1, AssistantWeapon = 2, Hat = 3, NeckLace = 4, Ring = 5, Hand = 6, Armour = 7, Shoes = 8,
}

public enum EquipmentQualityType { Null = 0, General = 1, Fine = 2, Superior = 3, Epic = 4, Nonsuch = 5, KillGod = 6 }

/// <summary>Equipment kinds; each belongs to one slot.</summary>
public enum EquipmentType
{
    Null = 0, Sword = 1, Crosier = 2, Knife = 3, ShieldEquip = 4, Talisman = 5, Casque = 6, Necklace = 7,
    Cuirass = 8, Gloves = 9, Ring = 10, Shoes = 11,
}

/// <summary>Furnace materials (1 to 7) and attribute stones (8 to 12).</summary>
public enum GemType
{
    Null = 0, ReforgeGem = 1, ForgeGem = 2, StrengthGemPrimary = 3, StrengthGemMiddle = 4, StrengthGemHigh = 5,
    InheritGem = 6, MagicStars = 7, StrengthStone = 8, HealthStone = 9, WisdomStone = 10, AgilityStone = 11,
    SpiritStone = 12,
}

public enum ForceBulletType { Null = 0, Physics = 1, Fire = 2, Ice = 3, Element = 4 }
