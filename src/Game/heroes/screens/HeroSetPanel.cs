using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The strip of hero fields: one card per field, locked, empty (tap to place a hero) or showing its hero
/// (tap to focus it).
/// </summary>
public sealed class HeroSetPanel : HeroScreen
{
    // Taken from their pool once, when the strip is made, and kept for as long as it lives.
    readonly PoolLease<BattleObjectPreViewItem> m_cards = new();

    public static HeroSetPanel Create(SceneObject parent)
    {
        var row = Ui.Row(12).Named("HeroSetPanel");
        row.SetParent(parent, keepWorld: false);
        var panel = row.AddBehaviour<HeroSetPanel>();
        foreach (var field in MyGameEntry.MyDataTable!.GetGameConfigDataRow().HeroFieldDeblockData.Keys) panel.AddCard(row, field);
        panel.Listen(HeroUpgradeSuccessEventArgs.EventId, _ => panel.Redraw());
        panel.Listen(AddHeroToHeroFieldSuccessEventArgs.EventId, _ => panel.Redraw());
        panel.Listen(HeroFocusIdChangedEventArgs.EventId, _ => panel.Redraw());
        panel.Listen(RequestUpdateHeroSkinEventArgs.EventId, _ => panel.Redraw());
        panel.Listen(RequestOperateHeroEventArgs.EventId, e =>
        {
            if (e is RequestOperateHeroEventArgs op && op.Container == HeroFieldContainerType.HeroInfo)
                Hub.Raise(panel, RequestAddHeroToHeroFieldEventArgs.Create(null, op.HeroId, op.FieldIndex));
            panel.Redraw();
        });
        panel.Redraw();
        return panel;
    }

    void AddCard(SceneObject row, int field) => m_cards.Take(row)?.SetField(field, () =>
    {
        if (OnCard(field) is { } sound) HeroForms.PlaySound(sound);
    });

    public void Redraw()
    {
        foreach (var card in m_cards.Items)
        {
            if (card.m_fieldId is not { } field) continue;
            var open = Heroes.IsDeblockedHeroField(field);
            var hero = Heroes.GetHeroIdByFieldId(field);
            card.Show(open, hero, hero is { } h && h == Heroes.FocusId, CheckField(field, open, hero));
        }
    }

    bool CheckField(int field, bool open, int? hero)
    {
        if (open && field < Heroes.GetOpenHeroCount()
            && (hero is not { } h1 || (h1 != Heroes.FocusId && (Heroes.GetHeroSurplusAttributePointCount(h1) > 0 || Heroes.HasCanUpgradeSkill(h1)))))
            return true;
        return hero is { } h && !Heroes.IsClaimedAllHeroGradeReward(h);
    }

    int? OnCard(int field)
    {
        if (Heroes.GetHeroIdByFieldId(field) is { } hero)
        {
            Hub.Raise(this, RequestSwitchHeroFocusIdEventArgs.Create(null, hero));
            return UISoundId.ClickHero;
        }
        if (Heroes.IsDeblockedHeroField(field))
        {
            HeroForms.Open(HeroFormKind.HeroSet, (HeroFieldContainerType.HeroInfo, field));
            return UISoundId.ButtonClick;
        }
        var map = MyGameEntry.MyDataTable!.GetGameConfigDataRow().HeroFieldDeblockData[field];
        var row = MyGameEntry.MyDataTable.AllWorldSet.Find(m => (int)m.Map == map);
        GameTips.ShowTip(string.Format(T("Unlocking requires exploration {0}"), T(row?.MapName ?? "")));
        return UISoundId.Lock;
    }
}
