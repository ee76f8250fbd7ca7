/*
 * Holds the fixed facts about equipment kinds that the piece and table builders draw on: slot,
 * strength ratio, attributes and names. KindOf turns an EquipmentType into its Kind by position,
 * so Kinds must follow the enum's order. Weapons and ArmourKinds together say which kinds make up
 * a suit, and QualityWords gives ordinary pieces the first part of their name, to which the kind's
 * own name is added.
 */
using GameCore;

namespace TableGen;

public sealed partial class Content
{
    /// <summary>
    /// Atlas is the first part of the icon name. Main may list several attributes, which the
    /// Equipment table joins with commas, while Fixed holds a single name,value pair at its
    /// unscaled value; ScaleFixed raises it by quality, so edit the base figure here and not the
    /// result.
    /// </summary>
    public sealed record Kind(EquipmentType Type, EquipmentPartType Part, string Atlas, float Ratio,
        ObjectAttributeType[] Main, string Fixed, string ZhHans, string ZhHant, string En);

    /// <summary>
    /// Short names to keep the rows of Kinds readable. Being constants, they need no initialising,
    /// which matters because C# fixes no order for static fields spread over the files of a partial
    /// class.
    /// </summary>
    const ObjectAttributeType Phy = ObjectAttributeType.PhysicsAttack, Fire = ObjectAttributeType.FireAttack,
        Ice = ObjectAttributeType.IceAttack, Ele = ObjectAttributeType.ElementAttack, Hp = ObjectAttributeType.HpValue,
        Mp = ObjectAttributeType.MpValue, HpR = ObjectAttributeType.HpRecover, MpR = ObjectAttributeType.MpRecover;

    /// <summary>The eleven kinds in <see cref="EquipmentType"/> order; fixed attributes are fractions.</summary>
    public static readonly Kind[] Kinds =
    [
        new(EquipmentType.Sword, EquipmentPartType.MainWeapon, "main", 1f, [Phy], "CritRate,0.02", "长剑", "長劍", "Sword"),
        new(EquipmentType.Crosier, EquipmentPartType.MainWeapon, "main", 1f, [Ele, Fire, Ice], "HitRate,0.02", "法杖", "法杖", "Staff"),
        new(EquipmentType.Knife, EquipmentPartType.MainWeapon, "main", 0.95f, [Phy], "Puncture,0.03", "匕首", "匕首", "Dagger"),
        new(EquipmentType.ShieldEquip, EquipmentPartType.AssistantWeapon, "second", 0.8f, [Hp], "Def,0.03", "盾牌", "盾牌", "Shield"),
        new(EquipmentType.Talisman, EquipmentPartType.AssistantWeapon, "second", 0.8f, [Mp, Ele], "ElementDef,0.03", "法器", "法器", "Talisman"),
        new(EquipmentType.Casque, EquipmentPartType.Hat, "hat", 0.7f, [Hp, HpR], "Def,0.02", "头盔", "頭盔", "Helm"),
        new(EquipmentType.Necklace, EquipmentPartType.NeckLace, "necklace", 0.6f, [Mp, MpR], "DodgeRate,0.02", "项链", "項鍊", "Pendant"),
        new(EquipmentType.Cuirass, EquipmentPartType.Armour, "coat", 0.9f, [Hp, HpR], "PhysicsDef,0.04", "铠甲", "鎧甲", "Mail"),
        new(EquipmentType.Gloves, EquipmentPartType.Hand, "glove", 0.6f, [Phy, Fire, Ice, Ele], "HitRate,0.02", "手套", "手套", "Gloves"),
        new(EquipmentType.Ring, EquipmentPartType.Ring, "ring", 0.6f, [HpR, MpR, Phy], "CritRate,0.015", "戒指", "戒指", "Ring"),
        new(EquipmentType.Shoes, EquipmentPartType.Shoes, "shoe", 0.6f, [Hp, Mp], "DodgeRate,0.02", "战靴", "戰靴", "Boots"),
    ];

    /// <summary>
    /// Relies on enum values that start at 1 and have no gaps: Sword, as 1, gives Kinds[0], and
    /// Shoes, as 11, gives Kinds[10]. A value of 0 or one past the last kind throws an index error,
    /// but a row of Kinds out of order would quietly return the wrong kind.
    /// </summary>
    public static Kind KindOf(EquipmentType t) => Kinds[(int)t - 1];

    /// <summary>The two weapon kinds of each profession, in <see cref="ProfessionType"/> order from Soldier.</summary>
    static EquipmentType[] Weapons(int profession) => profession switch
    {
        0 => [EquipmentType.Sword, EquipmentType.ShieldEquip],
        1 => [EquipmentType.Crosier, EquipmentType.Talisman],
        2 => [EquipmentType.Knife, EquipmentType.ShieldEquip],
        _ => [EquipmentType.Crosier, EquipmentType.Talisman],
    };

    /// <summary>
    /// SuitKinds adds these six to the weapons of each suit. Another entry would give all eight
    /// suits one more piece, and so lengthen what a player must collect for the whole set.
    /// </summary>
    static readonly EquipmentType[] ArmourKinds =
    [
        EquipmentType.Casque, EquipmentType.Necklace, EquipmentType.Cuirass, EquipmentType.Gloves,
        EquipmentType.Ring, EquipmentType.Shoes,
    ];

    /// <summary>Name words of ordinary pieces; a piece takes the word of its quality and serial.</summary>
    static readonly (string Hans, string Hant, string En)[][] QualityWords =
    [
        [("破旧", "破舊", "Worn"), ("粗制", "粗製", "Rough"), ("学徒", "學徒", "Apprentice"), ("铁制", "鐵製", "Iron")],
        [("精铁", "精鐵", "Steel"), ("巡林", "巡林", "Ranger's"), ("旅人", "旅人", "Wayfarer's"), ("守望", "守望", "Watchman's")],
        [("秘银", "秘銀", "Mithril"), ("霜纹", "霜紋", "Frostmarked"), ("烈焰", "烈焰", "Blazing"), ("翠影", "翠影", "Greenshade"),
            ("风语", "風語", "Windsong")],
        [("龙鳞", "龍鱗", "Dragonscale"), ("星辉", "星輝", "Starlit"), ("暮光", "暮光", "Twilight"), ("雷鸣", "雷鳴", "Thunderous"),
            ("圣契", "聖契", "Oathbound"), ("幽泉", "幽泉", "Deepspring"), ("炽阳", "熾陽", "Sunforged"), ("寒渊", "寒淵", "Abyssal Frost"),
            ("狼王", "狼王", "Wolfking's"), ("古树", "古樹", "Elderwood"), ("血誓", "血誓", "Bloodsworn"), ("天穹", "天穹", "Skyvault"),
            ("远征", "遠征", "Vanguard")],
        [("神启", "神啟", "Revelation"), ("永夜", "永夜", "Evernight"), ("炎狱", "炎獄", "Infernal"), ("极光", "極光", "Aurora"),
            ("苍穹", "蒼穹", "Firmament"), ("灭世", "滅世", "Doomsday")],
        [("弑神", "弒神", "Godslayer"), ("太初", "太初", "Primordial")],
    ];
}
