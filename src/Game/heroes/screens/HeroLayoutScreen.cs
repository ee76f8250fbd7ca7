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
    // Entry i of each belongs to position i + 1.
    readonly SceneObject[] TopHerParentSet = new SceneObject[3], m_lockIcon = new SceneObject[3];
    readonly Text[] m_deblockTip = new Text[3];
    SceneObject m_tfHeroSetParent = null!;
    Text m_txtNoFreeHero = null!;
    readonly List<HeroLayoutItem> TopHeroSet = new(), BottomHeroSet = new();

    public static HeroLayoutScreen Create(SceneObject root, int battleSceneIndex = 0)
    {
        var layer = Ui.Backdrop().Named("HeroLayoutForm");
        layer.SetParent(root, keepWorld: false);
        var s = layer.AddBehaviour<HeroLayoutScreen>();
        s.BattleSceneIndex = battleSceneIndex;
        s.Build(layer);
        foreach (var id in new[] { AddHeroToBattleSceneSuccessEventArgs.EventId, MoveHeroInBattleSceneSuccessEventArgs.EventId, RemoveHeroFromBattleSceneSuccessEventArgs.EventId })
            s.Listen(id, _ => s.Redraw());
        s.m_built = true;
        s.Redraw();
        Hub.Raise(s, OpenHeroLayoutUIFormSuccessEventArgs.Create(null, battleSceneIndex));
        return s;
    }

    /// <summary>
    /// A position holds its name above a hero card, so the card never covers it; two lines tall, for the level a
    /// locked one opens at.
    /// </summary>
    const float LabelHeight = 52, SlotHeight = 170 + LabelHeight + 20;

    void Build(SceneObject layer)
    {
        var top = Ui.Row(16);
        for (var i = 0; i < s_positions.Length; i++)
        {
            var p = s_positions[i];
            var slot = HeroArt.Piece("Position_" + p).Size(170, SlotHeight);
            slot.AddBehaviour(new Image { Color = Theme.Ink.WithAlpha(0.5f), CornerRadius = 14 });
            var position = p;
            slot.AddBehaviour<DropSlot>().Accepts = item =>
            {
                if (IsDeblocked(position) && item.Owner.GetBehaviour<HeroLayoutItem>() is { } card) OnDropHeroLayoutPosition(position, card.HeroId);
                return false;
            };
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
            (TopHerParentSet[i], m_lockIcon[i], m_deblockTip[i]) = (slot, lockMark.Owner, unlock);
        }
        m_tfHeroSetParent = Ui.Row(12).Named("BottomHeroSet");
        m_tfHeroSetParent.AddBehaviour(new Image { Color = Theme.Ink.WithAlpha(0.3f), CornerRadius = 14 });
        // An empty bench says why, instead of standing bare.
        m_txtNoFreeHero = Ui.Caption(T("HeroLayoutNoFreeHero"));
        (m_txtNoFreeHero.Alignment, m_txtNoFreeHero.Wrap) = (TextAnchor.MiddleCenter, true);
        m_txtNoFreeHero.Owner.SetParent(m_tfHeroSetParent, keepWorld: false);
        m_txtNoFreeHero.Owner.AddBehaviour(new LayoutElement { IgnoreLayout = true });
        m_txtNoFreeHero.Fill(24);
        m_tfHeroSetParent.AddBehaviour<DropSlot>().Accepts = item =>
        {
            if (item.Owner.GetBehaviour<HeroLayoutItem>() is { } card) OnDropBottomHeroSetPanel(card.HeroId);
            return false;
        };
        Button close, confirm;
        var content = Ui.Column(16,
            Ui.Row(10, Ui.Caption(T("DragHeroToPosition")).Flexible(), (close = Ui.Button("✕").AsBack().Named("CloseLayout")).Width(64)),
            top.Height(SlotHeight),
            m_tfHeroSetParent.Height(190),
            confirm = Ui.PrimaryButton(T("Confirm")).Named("LayoutDone"));
        Ui.Dialog(T("HeroLayout"), content, 640).SetParent(layer, keepWorld: false);
        Click(close, Close, UISoundId.CloseButton);
        Click(confirm, Close, UISoundId.ConfirmButton);
    }

    static bool IsDeblocked(HeroLayoutPositionType p) => MyGameEntry.MyBattle?.IsDeblockHeroLayoutPosition(p) ?? false;

    /// <summary>A hero of this scene moves (swapping with whoever stands there); any other joins it there.</summary>
    void OnDropHeroLayoutPosition(HeroLayoutPositionType p, int heroId)
    {
        if (MyGameEntry.MyBattle?.HasHeroInBattleScene(heroId, BattleSceneIndex) == true)
            Hub.Raise(this, RequestMoveHeroLayoutInBattleSceneEventArgs.Create(null, BattleSceneIndex, heroId, p));
        else Hub.Raise(this, RequestAddHeroToBattleSceneEventArgs.Create(null, p, heroId, BattleSceneIndex));
    }

    void OnDropBottomHeroSetPanel(int heroId) => Hub.Raise(this, RemoveHeroFromBattleSceneEventArgs.Create(null, heroId, BattleSceneIndex));

    public void Redraw()
    {
        UpdateTopHeroUIData();
        UpdateSelectableHeroSet();
    }

    /// <summary>Each position's lock and unlock level, and the card of the hero standing there.</summary>
    void UpdateTopHeroUIData()
    {
        ClearTopAllHero();
        var layout = Scene(BattleSceneIndex)?.HeroLayoutDict;
        var levels = MyGameEntry.MyDataTable!.GetGameConfigDataRow().HeroLayoutDeblockData;
        for (var i = 0; i < s_positions.Length; i++)
        {
            var p = s_positions[i];
            var open = IsDeblocked(p);
            m_lockIcon[i].SetActive(!open);
            m_deblockTip[i].Value = open ? T(p.ToString()) : string.Format(T("Level {0} Unlockable"), levels.GetValueOrDefault(p));
            if (layout?.GetValueOrDefault(p) is not { } hero) continue;
            var card = HeroLayoutItem.Create(TopHerParentSet[i], hero);
            card.Rect.AnchoredPosition = new Vector2(0, -LabelHeight / 2);
            TopHeroSet.Add(card);
        }
    }

    /// <summary>The fielded heroes free to join: in no scene, or idle in another one.</summary>
    void UpdateSelectableHeroSet()
    {
        ClearBottomAllHero();
        foreach (var hero in Heroes.GetAllEnabledHeroIdSet())
        {
            var scene = SceneOfHero(hero);
            var idle = scene is { } s && Scene(s)?.Status == BattleStatusType.Idle && s != BattleSceneIndex;
            if (scene is null || idle) BottomHeroSet.Add(HeroLayoutItem.Create(m_tfHeroSetParent, hero));
        }
        m_txtNoFreeHero.Owner.SetActive(BottomHeroSet.Count == 0);
        // Once every hero has joined, none is still to come: the bench is empty because the rest fight elsewhere.
        if (BottomHeroSet.Count == 0) m_txtNoFreeHero.Value = T(HeroesStillToJoin() ? "HeroLayoutNoFreeHero" : "HeroLayoutOthersAway");
    }

    static bool HeroesStillToJoin()
    {
        var joined = Heroes.GetAllEnabledHeroIdSet();
        return (MyGameEntry.MyDataTable?.GetAllDataTable<DRHero>() ?? []).Any(r => r.IsOpenHero && !joined.Contains(r.Id));
    }

    void ClearTopAllHero() => Clear(TopHeroSet);

    void ClearBottomAllHero() => Clear(BottomHeroSet);

    static void Clear(List<HeroLayoutItem> cards)
    {
        foreach (var c in cards)
            if (SceneObject.IsAlive(c.Owner)) c.Owner.Destroy();
        cards.Clear();
    }

    bool m_built;

    /// <summary>Redraws both rows when the form shows again, so a form that covered it leaves the cards in place.</summary>
    protected override void OnEnable()
    {
        if (m_built) Redraw();
    }
}
