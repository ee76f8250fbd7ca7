using System.Numerics;
using Engine;

namespace GameCore;

// The lane cover of the world-map entry: a dark sheet over the map band with the map's description tip.
public partial class BattleController
{
    /// <summary>Builds the cover over the lane's map band the first time a lane with a band enters a world map.</summary>
    void EnsureEnterCover()
    {
        if (m_cgpEnterWorldMap is not null || BattleItem?.Band is not { } band) return;
        var cover = Ui.Backdrop(0.92f);
        cover.Name = "EnterWorldMapCover";
        cover.In(band).Fill();
        // Under the display's overlays, so the map's title banner that opens during the entry is seen over the
        // sheet and not dimmed behind it.
        if (band.Find("Overlays") is { } overlays) cover.SetSiblingIndex(overlays.SiblingIndex);
        m_cgpEnterWorldMap = cover.AddBehaviour<CanvasGroup>();
        (m_cgpEnterWorldMap.Alpha, m_cgpEnterWorldMap.BlocksRaycasts) = (0f, false);
        var tip = Ui.Title("").With(t => (t.Alignment, t.Wrap) = (TextAnchor.MiddleCenter, true));
        // A little below the middle, clear of the title banner.
        tip.Place(TextAnchor.MiddleCenter, new Vector2(MapItem.Width - 80, MapItem.Height - 80), new Vector2(0, -30)).In(cover);
        m_txtWorldMapDescriptionTip = tip;
        m_cgpWorldMapDescriptionTip = tip.Owner.AddBehaviour<CanvasGroup>();
        m_cgpWorldMapDescriptionTip.Alpha = 0;
        cover.SetActive(false);
    }
}
