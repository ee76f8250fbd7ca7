/*
 * Shows one attribute stone as a selectable tile with the cost of one inlay. Create builds the
 * picture and the count on the base class's tile, SetData refreshes them, and Key tells the base
 * class which stone this tile stands for.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>One attribute stone to pick: its picture, its mark while picked, and the stones one inlay takes.</summary>
public sealed class InlayGemItem : InlayPickItem<GemType>
{
    Text m_txtCount = null!;
    public GemType Gem { get; private set; }

    static readonly Color Red = new(1, 0, 0, 1);

    protected override GemType Key => Gem;

    public void SetData(GemType gem, bool value, int consumeCount)
    {
        Gem = gem;
        ShowSelected(value);
        m_txtCount.Value = string.Format(CultureInfo.InvariantCulture, "x{0}", consumeCount);
        // Missing gem data counts as 0 stones owned, so any cost above 0 then shows red; owning
        // exactly the cost is white.
        m_txtCount.Color = (MyGameEntry.MyGem?[gem] ?? 0) >= consumeCount ? Color.White : Red;
    }

    public static InlayGemItem Create(GemType gem)
    {
        // Gem is set before Tile and Finish receive the item, so Key is already valid for them.
        var item = new InlayGemItem { Gem = gem };
        var o = Tile(item, $"Stone{gem}", 104, 120);
        var icon = Ui.Picture(ItemArt.Gem(gem)).Named("StoneIcon");
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.Owner.Place(TextAnchor.UpperCenter, new Vector2(64, 64), new Vector2(0, -8)).In(o);
        item.m_txtCount = Ui.Label("", 22, Color.White, TextAnchor.MiddleCenter);
        item.m_txtCount.Owner.Place(TextAnchor.LowerCenter, new Vector2(96, 34), new Vector2(0, 6)).In(o);
        return Finish(o, item);
    }
}
