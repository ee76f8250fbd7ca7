using Engine;

namespace GameCore;

/// <summary>
/// The hero window of the main screen: the equipment panel, the information panel, the hero field strip and
/// the main bag's view below them.
/// </summary>
public sealed class HeroWindowScreen : HeroScreen
{
    public const string BagPlaceName = "BagPlace";

    public HeroEquipPanel m_characterEquipment { get; private set; } = null!;
    public HeroInfoPanel m_heroInfo { get; private set; } = null!;

    /// <summary>Where the bag view sits.</summary>
    public SceneObject BagPlace { get; private set; } = null!;

    /// <summary>The main bag's view under the panels.</summary>
    public BagController Bag { get; private set; } = null!;

    /// <summary>The slot of a part; none for <see cref="EquipmentPartType.Null"/>.</summary>
    public ItemSlotView? GetSlot(EquipmentPartType part) => m_characterEquipment.GetSlot(part);

    public static HeroWindowScreen Create(SceneObject parent)
    {
        var o = HeroArt.Piece("MyHeroWindow", parent);
        o.Fill();
        o.AddBehaviour(new Image { Color = Theme.Backdrop });
        var s = o.AddBehaviour<HeroWindowScreen>();
        s.m_characterEquipment = HeroEquipPanel.Create();
        s.m_heroInfo = HeroInfoPanel.Create();
        // Ten to a row, so that the bag's four rows use the window's width and end above the tab bar.
        s.Bag = BagController.Create(ResContainerType.MainBagSlot, 55, 4, columns: 10);
        s.BagPlace = HeroArt.Piece(BagPlaceName);
        s.Bag.Owner.SetParent(s.BagPlace, keepWorld: false);
        s.Bag.Owner.Fill();
        var fields = HeroArt.Piece("Fields");
        var page = Ui.Column(6, s.m_characterEquipment.Owner, s.m_heroInfo.Owner, fields.Height(BattleObjectPreViewItem.CardSize.Y), s.BagPlace.Height(324));
        page.SetParent(o, keepWorld: false);
        page.Rect.Stretch(14, 8, 14, 8);
        HeroSetPanel.Create(fields).Owner.Fill();
        return s;
    }
}
