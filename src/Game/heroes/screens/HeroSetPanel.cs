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
    readonly PoolLease<BattleObjectPreViewItem> m_heroSet = new();

    public static HeroSetPanel Create(SceneObject parent)
    {
        var row = Ui.Row(12).Named("HeroSetPanel");
        row.SetParent(parent, keepWorld: false);
        var panel = row.AddBehaviour<HeroSetPanel>();
        panel.m_tfCharacterParent = row;
        foreach (var field in MyGameEntry.MyDataTable!.GetGameConfigDataRow().HeroFieldDeblockData.Keys) panel.AddCard(field);
        panel.Listen(HeroUpgradeSuccessEventArgs.EventId, _ => panel.UpdateUIData());
        panel.Listen(AddHeroToHeroFieldSuccessEventArgs.EventId, _ => panel.UpdateUIData());
        panel.Listen(HeroFocusIdChangedEventArgs.EventId, _ => panel.UpdateUIData());
        panel.Listen(RequestUpdateHeroSkinEventArgs.EventId, _ => panel.UpdateUIData());
        panel.Listen(RequestOperateHeroEventArgs.EventId, e =>
        {
            if (e is RequestOperateHeroEventArgs op && op.Container == HeroFieldContainerType.HeroInfo)
                Hub.Raise(panel, RequestAddHeroToHeroFieldEventArgs.Create(null, op.HeroId, op.FieldIndex));
            panel.UpdateUIData();
        });
        panel.UpdateUIData();
        return panel;
    }

    SceneObject m_tfCharacterParent = null!;

    void AddCard(int field)
    {
        if (m_heroSet.Take(m_tfCharacterParent) is not { } card) return;
        card.SetField(field, () =>
        {
            if (OnCard(field) is { } sound) HeroForms.PlaySound(sound);
        });
        // The dot is asked again while the strip shows: spent points and claimed rewards put it out. A field opened
        // by a map won meanwhile loses its lock then too, as no hero event tells the strip.
        card.m_checkField.DExcuteCheck = () =>
        {
            if (card.ShownOpen != Heroes.IsDeblockedHeroField(field)) UpdateUIData();
            return CheckField(field);
        };
    }

    public void UpdateUIData()
    {
        foreach (var card in m_heroSet.Items)
        {
            if (card.m_fieldId is not { } field) continue;
            var open = Heroes.IsDeblockedHeroField(field);
            var hero = Heroes.GetHeroIdByFieldId(field);
            card.Show(open, hero, hero is { } h && h == Heroes.FocusId);
        }
    }

    static bool CheckField(int field)
    {
        var open = Heroes.IsDeblockedHeroField(field);
        var hero = Heroes.GetHeroIdByFieldId(field);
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
