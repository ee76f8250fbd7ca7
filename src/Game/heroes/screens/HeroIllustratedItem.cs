/*
 * Builds the card's object tree in code and fills it with one hero's state. Layout stores the
 * figure and lock tip in the new behaviour, and SetHeroData relies on them, so a card must come
 * from Layout first. SetHeroData can run again for another hero, because each call sets the colour
 * and tip visibility anew.
 */
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>A hero's portrait card: the figure in its grade's look, dark with its unlock condition while locked.</summary>
public sealed partial class HeroIllustratedItem : Behaviour
{
    SkeletonGraphic m_figure = null!;
    SceneObject m_lockTip = null!;
    Text m_lockText = null!;

    public int HeroId { get; private set; }

    public static SceneObject Layout()
    {
        var o = HeroArt.Piece(nameof(HeroIllustratedItem));
        o.Rect.SizeDelta = new Vector2(420, 420);
        var item = o.AddBehaviour<HeroIllustratedItem>();
        item.m_figure = HeroArt.Stand(o, 0.1f, new Vector2(240, 320), 1.8f);
        item.m_lockTip = Ui.Panel(4, item.m_lockText = Ui.Body()).Named("LockTip");
        item.m_lockTip.SetParent(o, keepWorld: false);
        item.m_lockTip.Dock(Edge.Bottom, 64);
        item.m_lockText.Alignment = TextAnchor.MiddleCenter;
        item.m_lockText.BestFit = true;
        return o;
    }

    public void SetHeroData(int heroId)
    {
        HeroId = heroId;
        var heroes = MyGameEntry.MyHero!;
        var row = heroes.GetHeroDataRow(heroId);
        HeroArt.Show(m_figure, row, heroes.GetHeroSkin(heroId));
        var open = heroes.IsDeblockedHero(heroId);
        m_figure.Color = open ? Color.White : Color.Black;
        m_lockTip.SetActive(!open);
        if (!open) m_lockText.Value = UnlockText(row);
        // Runs last so that it overrides the unlock result: an unlocked hero whose row is not open
        // still shows dark with the waiting text. A missing row counts as not open, since null is
        // not true.
        if (row?.IsOpenHero != true)
        {
            m_lockTip.SetActive(true);
            m_figure.Color = Color.Black;
            m_lockText.Value = GameText.Raw("Please Wait");
        }
    }

    /// <summary>"Unlocking requires exploration" and the name of the map that opens the hero.</summary>
    public static string UnlockText(DRHero? row)
    {
        // Without a matching map the name becomes empty, and the sentence is still shown.
        var map = MyGameEntry.MyDataTable?.AllWorldSet.Find(m => m.Map == row?.NeedDeblockMap);
        return string.Format(GameText.Raw("Unlocking requires exploration {0}"), GameText.Raw(map?.MapName ?? ""));
    }

}
