#!/usr/bin/env python3
"""Writes the item screens' dictionary "Items" per language. Run from the repository root."""
from dictionaries import LANGS, write

ITEMS = {
    "StoreHouse": ("Store House", "仓库", "倉庫"),
    "Sort": ("Sort", "整理", "整理"),
    "SortPage": ("Sort page", "整理本页", "整理本頁"),
    "SortAll": ("Sort all", "全部整理", "全部整理"),
    "Salvage": ("Salvage", "分解", "分解"),
    "SalvageConfirm": ("Salvage", "确认分解", "確認分解"),
    "SelectAll": ("All", "全选", "全選"),
    # Two lines in the salvage bar's narrow box, a five-figure yield and its unit on the second.
    "SalvageEarning": ("+{0}\ndiamonds", "可得\n{0}钻石", "可得\n{0}鑽石"),
    "DeblockStoreHouse": ("More cells", "扩充格子", "擴充格子"),
    "DeblockStoreHouseGrid{0}": ("Watch a video to open {0} more cells?", "观看视频可再开启 {0} 个格子？", "觀看影片可再開啟 {0} 個格子？"),
    "Empty": ("Empty", "空", "空"),
    "Slot": ("Slot", "孔位", "孔位"),
    "EquipmentLevel": ("Level", "等级", "等級"),
    "EquipmentStrength": ("Power", "战力", "戰力"),
    "Locked": ("Locked", "已锁定", "已鎖定"),
    "UnLock": ("Lock", "锁定", "鎖定"),
    "CompareWithWorn": ("Against the worn piece:", "与身上装备相比：", "與身上裝備相比："),
    "Equip": ("Equip", "装备", "裝備"),
    "TakeDown": ("Take off", "卸下", "卸下"),
    "TakeIn": ("Store", "存入", "存入"),
    "TakeOut": ("Take out", "取出", "取出"),
    "ItemBack": ("Back", "返回", "返回"),
    "Hero Level Not Satisfied": ("The hero's level is too low for this piece.", "英雄等级不足，无法装备。", "英雄等級不足，無法裝備。"),
    "StoreHouse Lack Of Space": ("The store house is full.", "仓库空间不足。", "倉庫空間不足。"),
    "AutoSalvage": ("Auto salvage", "自动分解", "自動分解"),
    "AutoSalvageShort": ("Auto", "自动分解", "自動分解"),
    "GemExchange": ("Exchange", "兑换", "兌換"),
    "TreasureBag": ("Gems", "宝石袋", "寶石袋"),
    "GemGive": ("Give", "献出", "獻出"),
    "GemWant": ("Receive", "换取", "換取"),
    "NoGems": ("No gems yet: salvage pieces and win battles to find some.", "还没有宝石：分解装备或赢得战斗即可获得。", "還沒有寶石：分解裝備或贏得戰鬥即可獲得。"),
    "CartridgeBag": ("Arsenal", "军械库", "軍械庫"),
    "ForceBulletStatus": ("Force Rounds", "原力弹药", "原力彈藥"),
}


for lang in LANGS:
    write(f"Assets/GameMain/Localization/{lang}/Dictionaries/Items.xml", ITEMS, [lang])
