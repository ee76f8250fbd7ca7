/*
 * Turns text typed by the player into actions through two tables that pair a word with a delegate.
 * ExcuteCDK walks the public table, then the developer table if the manager allows it, and last
 * hands the text to ExcuteGifts. A command that takes a number cuts its own word out of the text
 * with Remainder and parses what is left with Int, Long or a float parse. Effects go out as events
 * on the Hub or straight to a game component, and Tip reports them. The parsing helpers,
 * FocusedHero and AddEveryGem also serve the gift codes.
 */
using System.Globalization;
using Engine;
using Framework;

namespace GameCore;

// Typed commands: a free text runs every command whose word it contains, then is tried whole as a gift code. The
// tips of the commands are fixed texts, not dictionary keys. Developer commands act only on a listed device.
public sealed partial class MailBoxComponent
{
    /// <summary>
    /// Receives the whole text twice, in lower case and as typed; the command itself has to cut its
    /// word out before reading a number.
    /// </summary>
    delegate void Command(string lower, string typed);

    /// <summary>
    /// Matching entries run in table order, whatever their order in the text, and need no developer
    /// rights.
    /// </summary>
    static readonly (string Word, Command Run)[] PublicCommands =
    [
        ("copydeviceid", (_, _) => Copy(MyGameEntry.MyDeviceID?.DeviceID ?? "", true)),
        ("copyopenid", (_, _) =>
        {
            // A null and an empty id both fail this pattern and lead to the tip that there is
            // none.
            if (MailNeighbours.StoreOpenId() is { Length: > 0 } id) Copy(id, true);
            else Tip("不存在OpenID");
        }),
        ("copyuserid", (_, _) =>
        {
            if (MailNeighbours.UserId() is { Length: > 0 } id) Copy(id, true);
            else Tip("不存在UserID");
        }),
        ("forcestrengthensuccess", (_, _) =>
        {
            // Works as a switch: typing the word again turns the forced success off. The tip is
            // chosen after the flip, so it names the new state.
            if (MyGameEntry.MyFurnace is not { } furnace) return;
            furnace.ForceStrengthenSuccess = !furnace.ForceStrengthenSuccess;
            Tip(furnace.ForceStrengthenSuccess ? "启用了强制强化成功" : "取消了强制强化成功");
        }),
        ("deviceuniqueidentifier", (_, _) => Copy(MailNeighbours.SystemDeviceIdentifier(), false)),
        ("copymac", (_, _) => Copy(MyGameEntry.MyDeviceID?.GetMacAddress() ?? "", false)),
        ("archivepath", (_, _) => Copy(ArchivePath, false)),
        ("archive", (_, _) => Copy(Path.GetFileName(ArchivePath), false)),
        ("save", (_, _) =>
        {
            Tip(MyGameEntry.MyGameData?.SaveNow() == false ? "保存失败" : "保存");
        }),
        ("deblockallworldmap", (_, _) =>
        {
            MyGameEntry.MyMap?.DeblockAllWorldMap();
            Tip("解锁了全部世界地图");
        }),
        ("copyallmac", (_, _) =>
        {
            // Each network interface gives one block of text closed by a dashed line, and the
            // blocks are joined into a single clipboard entry.
            var text = string.Concat(MailNeighbours.NetworkInterfaces().Select(static n =>
                "Name = " + n.Name + "\n" + "Des = " + n.Description + "\n" + "Type = " + n.Type + "\n" + "Mac地址 = " + n.Address + "\n"
                + "------------------------------------------------\n"));
            MailNeighbours.SetClipboard(text);
            Tip("已经复制全部Mac地址到系统剪贴板");
        }),
    ];

    /// <summary>
    /// Reached only when the manager reports IsGM. Numbers are written next to the word, as in
    /// "resetlevel30"; some commands fall back to a default without one, others stop.
    /// </summary>
    static readonly (string Word, Command Run)[] DeveloperCommands =
    [
        ("enabledebug", (_, _) => { MyGameEntry.Debugger?.SetActiveWindow(true); Tip("启用调试窗"); }),
        ("disabledebug", (_, _) => { MyGameEntry.Debugger?.SetActiveWindow(false); Tip("禁用调试窗"); }),
        ("resetlevel", (lower, _) =>
        {
            // Without a readable number or a current hero the command ends here, with no tip.
            if (Int(Remainder(lower, "resetlevel")) is not { } level || FocusedHero is not { } hero) return;
            hero.MaxLevelAllotAttributePointCount = 0;
            // The new level is announced before the attribute update is requested, so that the
            // update follows the level change.
            Hub.Raise(null, ResetHeroLevelEventArgs.Create(null, hero.ID, level));
            Hub.Raise(null, RequestUpdateHeroAttributeEventArgs.Create(null));
            Tip("重置等级");
        }),
        ("gamespeed", (lower, _) =>
        {
            // The parser also accepts words such as "NaN" and "Infinity", so the finite check
            // keeps those out of the game speed. The invariant culture makes "gamespeed1.5" read
            // as 1.5 under every system language.
            if (!float.TryParse(Remainder(lower, "gamespeed"), NumberStyles.Float, CultureInfo.InvariantCulture, out var speed) || !float.IsFinite(speed)) return;
            if (MyGameEntry.Base is { } app) app.GameSpeed = speed;
            Tip(string.Format(CultureInfo.InvariantCulture, "游戏速度：{0}", speed));
        }),
        ("addexpvalue", (lower, _) =>
        {
            // Experience is read as a long, so amounts above the int range are accepted.
            if (Long(Remainder(lower, "addexpvalue")) is not { } exp || FocusedHero is not { } hero) return;
            Hub.Raise(null, RequestAddHeroExpEventArgs.Create(null, hero.ID, exp));
            Hub.Raise(null, RequestUpdateHeroAttributeEventArgs.Create(null));
            ShopNeighbours.ShowExp(exp);
            Tip("添加经验值");
        }),
        ("addgem", (lower, _) => AddEveryGem(Int(Remainder(lower, "addgem")) ?? 100)),
        ("resetgem", (_, _) => { Hub.Raise(null, RequestResetGemEventArgs.Create(null)); Tip("重置宝石数量"); }),
        ("addrewardkey", (lower, _) =>
        {
            // The amount falls back to 100 when the rest of the text is no valid int.
            Hub.Raise(null, RequestAddRewardKeyEventArgs.Create(null, true, Int(Remainder(lower, "addrewardkey")) ?? 100));
            Tip("添加赏金之匙成功");
        }),
        ("addrewardgoldkey", (lower, _) =>
        {
            Hub.Raise(null, RequestAddRewardGoldKeyEventArgs.Create(null, true, Int(Remainder(lower, "addrewardgoldkey")) ?? 100));
            Tip("添加黄金赏金之匙成功");
        }),
        ("addgold", (_, typed) =>
        {
            // "addgold500" adds 500, while "addgold" alone leaves an empty remainder and adds
            // 10000000.
            Hub.Raise(null, AddCurrencyDataEventArgs.Create(null, CurrencyType.Gold, Long(Remainder(typed, "addgold")) ?? 10000000));
            Tip("添加金币成功");
        }),
        ("resetgold", (_, _) => { Hub.Raise(null, ResetCurrencyDataEventArgs.Create(null, CurrencyType.Gold, 0)); Tip("重置金币"); }),
        ("adddiamond", (_, typed) =>
        {
            Hub.Raise(null, AddCurrencyDataEventArgs.Create(null, CurrencyType.Diamond, Long(Remainder(typed, "adddiamond")) ?? 10000000));
            Tip("添加钻石成功");
        }),
        ("resetdiamond", (_, _) => { Hub.Raise(null, ResetCurrencyDataEventArgs.Create(null, CurrencyType.Diamond, 0)); Tip("重置钻石"); }),
        ("resetrewardkey", (_, _) => { Hub.Raise(null, RequestResetKeyEventArgs.Create(null)); Tip("重置赏金之匙"); }),
        ("resetrewardgoldkey", (_, _) => { Hub.Raise(null, RequestResetGoldKeyEventArgs.Create(null)); Tip("重置黄金赏金之匙"); }),
        ("addequip", (lower, _) =>
        {
            // Only an unreadable id gets the tip; a number without an equipment row ends silently
            // on the next line.
            if (Int(Remainder(lower, "addequip")) is not { } id) { Tip("装备Id无效"); return; }
            if (MyGameEntry.MyDataTable?.GetEquipmentDataRow(id) is not { } row) return;
            // The reward is shown only if the bag really returned a new item.
            if (ShopNeighbours.AddEquipmentToBag(id, AddEquipLevel(row)) is not { } made) return;
            ShopNeighbours.ShowReward(RewardType.Equipment, made, null, true);
            Tip("添加装备成功");
        }),
        ("addsuitid", (lower, _) =>
        {
            // An unreadable number and an unknown suit share the same tip.
            if (Int(Remainder(lower, "addsuitid")) is not { } id || MyGameEntry.MyDataTable?.GetSuitDataRow(id) is not { } suit) { Tip("套装Id无效"); return; }
            // Parts are created one by one at the current top grade level, not at the level
            // AddEquipLevel would give, and each shows its own tip.
            foreach (var part in suit.SuitPartSet)
            {
                ShopNeighbours.AddEquipmentToBag(part, ShopNeighbours.CurrentMaxGradeLevel);
                Tip("添加套装成功");
            }
        }),
        ("addpower", (lower, _) =>
        {
            if (Int(Remainder(lower, "addpower")) is not { } power || FocusedHero is not { } hero) return;
            // Adding as long prevents int overflow before the clamp. A negative number takes power
            // away, but not below zero: 30 with "addpower-50" gives 0.
            var sum = (long)hero.HeroPower + power;
            hero.HeroPower = (int)Math.Clamp(sum, 0, int.MaxValue);
            Tip(string.Format(CultureInfo.InvariantCulture, "添加体力：{0}", power));
        }),
        ("enablead", (_, _) => { Hub.Raise(null, RequestTriggerAdEventArgs.Create(null, true)); Tip("请求启用广告"); }),
        ("disablead", (_, _) => { Hub.Raise(null, RequestTriggerAdEventArgs.Create(null, false)); Tip("请求禁用广告"); }),
        ("txylhad", (_, _) => SetAdOrder("优先播放腾讯优量汇广告", AdType.TXYLH, AdType.CSJ, AdType.EngineAds)),
        ("enginead", (_, _) => SetAdOrder("优先播放引擎广告", AdType.EngineAds, AdType.TXYLH, AdType.CSJ)),
        ("csjad", (_, _) => SetAdOrder("优先播放穿山甲广告", AdType.CSJ, AdType.TXYLH, AdType.EngineAds)),
        ("showadduppower", (_, _) => { MyGameEntry.DataNode?.SetData("AddUpConsumePower", true); Tip("显示累计体力消耗"); }),
        ("hideadduppower", (_, _) => { MyGameEntry.DataNode?.SetData("AddUpConsumePower", false); Tip("隐藏累计体力消耗"); }),
        ("restartcount", (_, _) => Tip(string.Format(CultureInfo.InvariantCulture, "重启次数:{0}", GameManagerComponent.RestartCount))),
        ("sharefb", (_, _) => { Hub.Raise(null, RequestShareFBEventArgs.Create(null)); Tip("分享到FaceBook"); }),
        ("screenshotshare", (_, _) => { Hub.Raise(null, RequestShareScreenShotEventArgs.Create(null)); Tip("分享截图到FaceBook"); }),
        ("allequipmentmax", (_, _) => { MyGameEntry.MyEquip?.AllEquipmentMaxTopLimit(); Tip("全部装备属性达到最大上限"); }),
        ("forceopenallworldmap", (_, _) =>
        {
            if (MyGameEntry.MyMap is not { } map) return;
            // The tip is chosen before the flip below, so a flag that is still true means it is
            // about to be disabled. Swapping the two lines would reverse the message.
            Tip(map.ForceOpenAllWorldMap ? "禁用强制开放了全部地图" : "启用强制开放了全部地图");
            map.ForceOpenAllWorldMap = !map.ForceOpenAllWorldMap;
        }),
        ("channel", (_, _) => Tip(string.Format(CultureInfo.InvariantCulture, "当前发行类型：{0},当前平台类型：{1}",
            Manager?.Issuer ?? IssuerType.Other, Manager?.Platform ?? PlatformType.Other))),
    ];

    /// <summary>Runs every command whose word the text contains, then tries the whole text as a gift code.</summary>
    public void ExcuteCDK(string? text)
    {
        // Null becomes an empty text, which contains no command word and which ExcuteGifts turns
        // away, so nothing happens.
        var typed = text ?? "";
        foreach (var (word, run) in PublicCommands)
            if (typed.ToLowerInvariant().Contains(word, StringComparison.Ordinal)) run(typed.ToLowerInvariant(), typed);
        // A missing manager counts as no developer rights.
        if (Manager?.IsGM == true)
            foreach (var (word, run) in DeveloperCommands)
                if (typed.ToLowerInvariant().Contains(word, StringComparison.Ordinal)) run(typed.ToLowerInvariant(), typed);
        // Gift codes are looked up with the typed casing, and also when a command has already run.
        ExcuteGifts(typed);
    }

    /// <summary>
    /// The level "addequip" creates at: the highest hero level held between the row's minimum and the level cap,
    /// taken to its grade (37 gives 30), because attribute rows exist only for 1 and every tenth level.
    /// </summary>
    public static int AddEquipLevel(DREquipment row)
    {
        // Without a data table the cap is the row's own minimum, which then becomes the level
        // before rounding.
        var cap = MyGameEntry.MyDataTable?.GetGameConfigDataRow().MaxLevel ?? row.MiniLevel;
        // The outer Max lets the row's minimum win even over the cap.
        var level = Math.Max(row.MiniLevel, Math.Min(ShopNeighbours.HighestHeroLevel(), cap));
        // Integer division drops the last digit; levels below 10 would end at 0, so they become 1.
        return level < 10 ? 1 : level / 10 * 10;
    }

    static HeroData? FocusedHero => MyGameEntry.MyHero?.CurrentHero;

    /// <summary>
    /// Forward slashes let Path.GetFileName find the file name on every platform. Empty when there
    /// is no device component.
    /// </summary>
    static string ArchivePath => (MyGameEntry.MyDeviceID?.ArchiveFilePath ?? "").Replace('\\', '/');

    /// <summary>
    /// The clipboard is set in both cases; the flag only decides whether the tip adds a line saying
    /// so.
    /// </summary>
    static void Copy(string text, bool sayCopied)
    {
        MailNeighbours.SetClipboard(text);
        Tip(sayCopied ? text + "\n已复制到系统剪贴板" : text);
    }

    static void Tip(string text) => GameTips.ShowTip(text);

    /// <summary>
    /// The list replaces the previous priority as a whole, with the network named in the tip first.
    /// The tip appears even without an ad component.
    /// </summary>
    static void SetAdOrder(string tip, params AdType[] order)
    {
        if (MyGameEntry.MyAd is { } ads) ads.PriorityShowAdmob = [.. order];
        Tip(tip);
    }

    static void AddEveryGem(int count)
    {
        var gems = new Dictionary<GemType, int>();
        // Steps through the enum values from ReforgeGem to SpiritStone, both included, so a gem
        // kind numbered outside that range gets nothing. Each kind receives the full count:
        // "addgem50" pays 50 of each.
        for (var g = GemType.ReforgeGem; g <= GemType.SpiritStone; g++) gems[g] = count;
        RewardPayout.Gems(gems);
    }

    /// <summary>
    /// Removes every occurrence of the word, matching case exactly, and keeps the rest. A second
    /// command in the text therefore spoils the number: "addgem50 addpower10" leaves "50
    /// addpower10", which does not parse.
    /// </summary>
    static string Remainder(string text, string word) => text.Replace(word, "", StringComparison.Ordinal);

    /// <summary>
    /// Null stands for text that is empty, not a whole number or out of range, which lets callers
    /// pick a default or stop. Spaces around the number and a leading sign are accepted.
    /// </summary>
    static int? Int(string s) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : null;
    static long? Long(string s) => long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : null;
}
