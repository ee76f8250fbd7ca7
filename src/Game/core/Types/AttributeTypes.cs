namespace GameCore;

/// <summary>The combat attributes; attribute maps of heroes, monsters, equipment and buffs are keyed by it.</summary>
[Flags]
public enum ObjectAttributeType
{
    Null = 0,
    PhysicsAttack = 1 << 1,
    FireAttack = 1 << 2,
    IceAttack = 1 << 3,
    ElementAttack = 1 << 4,
    HpValue = 1 << 5,
    MpValue = 1 << 6,
    HpRecover = 1 << 7,
    MpRecover = 1 << 8,
    HitRate = 1 << 9,
    Puncture = 1 << 10,
    CritRate = 1 << 11,
    Def = 1 << 12,
    DodgeRate = 1 << 13,
    ToughnessRate = 1 << 14,
    PhysicsDef = 1 << 15,
    FireDef = 1 << 16,
    IceDef = 1 << 17,
    ElementDef = 1 << 18,
    AttackSpeed = 1 << 19,
    MoveSpeed = 1 << 20,
    BaseAttackTime = 1 << 21,
    BaseAttackCD = 1 << 22,
    Shield = 1 << 23,
    CritDamage = 1 << 24,
    Fatal = 1 << 25,
    Immunity = 1 << 26,
}

/// <summary>What a skill or buff can touch; its bits differ from <see cref="ObjectAttributeType"/> from CritRate on.</summary>
[Flags]
public enum SkillAttributeType : long
{
    Null = 0,
    PhysicsAttack = 1L << 1,
    FireAttack = 1L << 2,
    IceAttack = 1L << 3,
    ElementAttack = 1L << 4,
    HpValue = 1L << 5,
    MpValue = 1L << 6,
    HpRecover = 1L << 7,
    MpRecover = 1L << 8,
    HitRate = 1L << 9,
    Puncture = 1L << 10,
    Haste = 1L << 11,
    CritRate = 1L << 12,
    Def = 1L << 13,
    DodgeRate = 1L << 14,
    ToughnessRate = 1L << 15,
    PhysicsDef = 1L << 16,
    FireDef = 1L << 17,
    IceDef = 1L << 18,
    ElementDef = 1L << 19,
    AttackSpeed = 1L << 20,
    MoveSpeed = 1L << 21,
    BaseAttackTime = 1L << 22,
    BaseAttackCD = 1L << 23,
    Shield = 1L << 24,
    CritDamage = 1L << 25,
    Savvy = 1L << 26,
    Sleep = 1L << 27,
    AllAttributes = 1L << 28,
    AllAttack = 1L << 29,
    AllDef = 1L << 30,
    AllBuffAttributes = 1L << 31,
}

/// <summary>The five attribute points a hero spends.</summary>
public enum HeroAttributePointType { Null = 0, Strength = 1, Health = 2, Wisdom = 3, Agility = 4, Spirit = 5 }

public enum ProfessionType { Null = 0, Soldier = 1, Pastor = 2, Assassin = 3, Master = 4 }
