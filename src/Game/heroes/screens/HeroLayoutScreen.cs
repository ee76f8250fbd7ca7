using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// Arranges the heroes of one battle scene: the three positions on top, the placed heroes free to join below.
/// A card dragged onto a position asks the battle to add or move the hero there; dropped on the bottom row it
/// asks to take the hero out.
/// </summary>
public sealed class HeroLayoutScreen : HeroScreen
{
    static readonly HeroLayoutPositionType[] s_positions = [HeroLayoutPositionType.Right, HeroLayoutPositionType.Up, HeroLayoutPositionType.Left];

    static BattleSceneData? Scene(int index) => MyGameEntry.MyBattle?[index];

    static int? SceneOfHero(int heroId) => MyGameEntry.MyBattle?.GetBattleSceneIndexByHeroId(heroId);

    public int BattleSceneIndex { get; private set; }
    readonly Dictionary<HeroLayoutPositionType, (SceneObject Slot, SceneObject Lock, Text Unlock)> m_positions = new();
    SceneObject m_bottom = null!;

    public static HeroLayoutScreen Create(SceneObject root, int battleSceneIndex = 0)
    {
        var layer = Ui.Backdrop().Named("HeroLayoutForm");
        layer.SetParent(root, keepWorld: false);
        var s = layer.AddBehaviour<HeroLayoutScreen>();
        s.BattleSceneIndex = battleSceneIndex;
        s.Build(layer);
        foreach (var id in new[] { AddHeroToBattleSceneSuccessEventArgs.EventId, MoveHeroInBattleSceneSuccessEventArgs.EventId, RemoveHeroFromBattleSceneSuccessEventArgs.EventId })
            s.Listen(id, _ => s.Redraw());
        s.Redraw();
        Hub.Raise(s, OpenHeroLayoutUIFormSuccessEventArgs.Create(null, battleSceneIndex));
        return s;
    }

    /// <summary>A position holds its name above a hero card, so the card never covers it.</summary>
    const float LabelHeight = 36, SlotHeight = 170 + LabelHeight + 20;

    void Build(SceneObject layer)
    {
        var top = Ui.Row(16);
        foreach (var p in s_positions)
        {
            var slot = HeroArt.Piece("Position_" + p).Size(170, SlotHeight);
            slot.AddBehaviour(new Image { Color = Theme.Ink.WithAlpha(0.5f), CornerRadius = 14 });
            var position = p;
            slot.AddBehaviour<DropSlot>().Accepts = item => Drop(position, item);
            var lockMark = Ui.Picture(HeroArt.Currency("Lock")).Named("Lock");
            lockMark.RaycastTarget = false;
            lockMark.Owner.SetParent(slot, keepWorld: false);
            lockMark.Rect.AnchorMin = lockMark.Rect.AnchorMax = new Vector2(0.5f, 0.6f);
            lockMark.Rect.SizeDelta = new Vector2(64, 64);
            var unlock = Ui.Caption();
            unlock.Alignment = TextAnchor.MiddleCenter;
            unlock.Owner.SetParent(slot, keepWorld: false);
            unlock.Dock(Edge.Top, LabelHeight);
            slot.SetParent(top, keepWorld: false);
            m_positions[p] = (slot, lockMark.Owner, unlock);
        }
        m_bottom = Ui.Row(12).Named("BottomHeroSet");
        m_bottom.AddBehaviour(new Image { Color = Theme.Ink.WithAlpha(0.3f), CornerRadius = 14 });
        m_bottom.AddBehaviour<DropSlot>().Accepts = item =>
        {
            if (item.Owner.GetBehaviour<HeroLayoutItem>() is { } card)
                Hub.Raise(this, RemoveHeroFromBattleSceneEventArgs.Create(null, card.HeroId, BattleSceneIndex));
            return false;
        };
        Button close, confirm;
        var content = Ui.Column(16,
            Ui.Row(10, Ui.Caption(T("DragHeroToPosition")).Flexible(), (close = Ui.Button("✕").Named("CloseLayout")).Width(64)),
            top.Height(SlotHeight),
            m_bottom.Height(190),
            confirm = Ui.PrimaryButton(T("Confirm")).Named("LayoutDone"));
        Ui.Dialog(T("HeroLayout"), content, 640).SetParent(layer, keepWorld: false);
        Click(close, Close, UISoundId.CloseButton);
        Click(confirm, Close, UISoundId.ConfirmButton);
    }

    static bool IsDeblocked(HeroLayoutPositionType p) => MyGameEntry.MyBattle?.IsDeblockHeroLayoutPosition(p) ?? false;

    bool Drop(HeroLayoutPositionType p, Draggable item)
    {
        if (!IsDeblocked(p) || item.Owner.GetBehaviour<HeroLayoutItem>() is not { } card) return false;
        if (MyGameEntry.MyBattle?.HasHeroInBattleScene(card.HeroId, BattleSceneIndex) == true)
            Hub.Raise(this, RequestMoveHeroLayoutInBattleSceneEventArgs.Create(null, BattleSceneIndex, card.HeroId, p));
        else Hub.Raise(this, RequestAddHeroToBattleSceneEventArgs.Create(null, p, card.HeroId, BattleSceneIndex));
        return false;
    }

    public void Redraw()
    {
        var layout = Scene(BattleSceneIndex)?.HeroLayoutDict;
        var levels = MyGameEntry.MyDataTable!.GetGameConfigDataRow().HeroLayoutDeblockData;
        foreach (var (p, (slot, lockMark, unlock)) in m_positions)
        {
            foreach (var c in slot.Children.Where(c => c.GetBehaviour<HeroLayoutItem>() is not null).ToList()) c.Destroy();
            var open = IsDeblocked(p);
            lockMark.SetActive(!open);
            unlock.Value = open ? T(p.ToString()) : string.Format(T("Level {0} Unlockable"), levels.GetValueOrDefault(p));
            if (layout?.GetValueOrDefault(p) is { } hero) HeroLayoutItem.Create(slot, hero).Rect.AnchoredPosition = new Vector2(0, -LabelHeight / 2);
        }
        foreach (var c in m_bottom.Children.ToList()) c.Destroy();
        foreach (var hero in Heroes.GetAllEnabledHeroIdSet())
        {
            var scene = SceneOfHero(hero);
            var idle = scene is { } s && Scene(s)?.Status == BattleStatusType.Idle && s != BattleSceneIndex;
            if (scene is null || idle) HeroLayoutItem.Create(m_bottom, hero);
        }
    }

    /// <summary>Redraws both rows when the form shows again, so a form that covered it leaves the cards in place.</summary>
    protected override void OnEnable()
    {
        if (m_positions.Count > 0) Redraw();
    }
}
