using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>The draggable hero card of the formation form: the hero's figure, carried by the pointer onto a position.</summary>
public partial class HeroLayoutItem : Behaviour
{
    public int HeroId { get; private set; }
    SkeletonGraphic m_skg = null!;

    public static HeroLayoutItem Create(SceneObject parent, int heroId)
    {
        var card = HeroArt.Piece("HeroLayoutItem_" + heroId, parent);
        card.Rect.SizeDelta = new Vector2(150, 170);
        card.Size(150, 170);
        card.AddBehaviour<PanelSkin>();
        var item = card.AddBehaviour<HeroLayoutItem>();
        item.HeroId = heroId;
        item.m_skg = HeroArt.Stand(card, 0.1f, new Vector2(100, 140));
        var heroes = MyGameEntry.MyHero!;
        HeroArt.Show(item.m_skg, heroes.GetHeroDataRow(heroId), heroes.GetHeroSkin(heroId));
        card.AddBehaviour<Draggable>();
        return item;
    }
}
