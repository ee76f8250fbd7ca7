using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The strip of hero fields: one card per field, locked, empty (tap to place a hero) or showing its hero
/// (tap to focus it).
/// </summary>
public sealed class HeroSetPanel : HeroScreen
{
    readonly List<(int Field, SceneObject Card, SkeletonGraphic Figure, Text Label, SceneObject Cursor)> m_cards = new();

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

    void AddCard(SceneObject row, int field)
    {
        var card = HeroArt.Piece("Field_" + field).Size(140, 150);
        card.AddBehaviour<PanelSkin>();
        var figure = HeroArt.Piece("Figure", card).AddBehaviour<SkeletonGraphic>();
        figure.RaycastTarget = false;
        figure.Rect.AnchorMin = figure.Rect.AnchorMax = new Vector2(0.5f, 0.12f);
        figure.Rect.Pivot = new Vector2(0.5f, 0);
        figure.Rect.SizeDelta = new Vector2(100, 140);
        figure.Owner.Rect.LocalScale = new Vector2(0.85f, 0.85f);
        var label = Ui.Title();
        label.Alignment = TextAnchor.MiddleCenter;
        label.Owner.SetParent(card, keepWorld: false);
        label.Fill();
        var lockPicture = Ui.Picture(HeroArt.Currency("Lock")).Named("Lock");
        lockPicture.Owner.SetParent(card, keepWorld: false);
        lockPicture.Rect.AnchorMin = lockPicture.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
        lockPicture.Rect.SizeDelta = new Vector2(64, 64);
        lockPicture.RaycastTarget = false;
        var cursor = HeroArt.Piece("Cursor", card).Fill(-4);
        cursor.AddBehaviour(new Image { Color = Theme.GoldTop.WithAlpha(0.25f), CornerRadius = 14 }).RaycastTarget = false;
        card.Badge(false);
        card.SetParent(row, keepWorld: false);
        Press(card.AddBehaviour<Button>(), () => OnCard(field));
        m_cards.Add((field, card, figure, label, cursor));
    }

    public void Redraw()
    {
        foreach (var (field, card, figure, label, cursor) in m_cards)
        {
            var open = Heroes.IsDeblockedHeroField(field);
            var hero = Heroes.GetHeroIdByFieldId(field);
            figure.Owner.SetActive(open && hero is not null);
            cursor.SetActive(hero is { } h0 && h0 == Heroes.FocusId);
            label.Value = open && hero is null ? "+" : "";
            card.Find("Lock")?.SetActive(!open);
            if (open && hero is { } h) HeroArt.Show(figure, Heroes.GetHeroDataRow(h), Heroes.GetHeroSkin(h));
            Badge(card, CheckField(field, open, hero));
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
