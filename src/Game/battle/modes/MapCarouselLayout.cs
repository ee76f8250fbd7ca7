using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The trees of the two carousels: a clipped window over the lane's landscape, the strip of cards 420 units apart,
/// the two arrows at its sides, the mode's heading at its top left and the switch to the other mode at its top right.
/// </summary>
public static class MapCarouselLayout
{
    public const float CardWidth = 380, CardHeight = 270, Spacing = 420;

    /// <summary>The chooser covers the run line's row and the band under it: the heading and the mode switch take
    /// the row, and the strip stands in the middle of the band.</summary>
    static readonly Vector2 StripOffset = new(0, -BattleMapItem.HeaderHeight / 2);

    /// <summary>The arrows stand in the gaps between the centre card and its neighbours, clear of both cards' texts.</summary>
    const float ArrowX = Spacing / 2;

    public static EndlessMapPanel BuildEndless(SceneObject parent, BattleController controller)
    {
        var (root, strip) = Frame("EndlessMapPanel", parent);
        var panel = new EndlessMapPanel { m_controller = controller, m_rtfEndlessMapParent = strip };
        for (var i = 0; i < 7; i++)
        {
            var map = (EndlessMapType)(i + 1);
            var card = Card(strip, i, "Endless_" + map, new EndlessMapPreviewItem(), out var reward);
            panel.EndlessMapSet.Add((EndlessMapPreviewItem)card);
            var gold = Ui.Picture(null).Named("Gold");
            var diamond = Ui.Picture(null).Named("Diamond");
            var tip = Ui.Label("", 22, Theme.TextGold);
            Ui.Row(6, gold.Size(30, 30), diamond.Size(30, 30), tip.Width(200)).In(reward).Fill();
            panel.GoldImgSet.Add(gold);
            panel.DiamondImgSet.Add(diamond);
            panel.RewardTip.Add(tip);
        }
        Controls(root, panel, "EndlessMode", "DarkDoorMode");
        root.AddBehaviour(panel);
        return panel;
    }

    public static DarkDoorMapPanel BuildDarkDoor(SceneObject parent, BattleController controller)
    {
        var (root, strip) = Frame("DarkDoorMapPanel", parent);
        var panel = new DarkDoorMapPanel { m_controller = controller, m_rtfDarkDoorMapParent = strip };
        for (var i = 0; i < 2; i++)
        {
            var card = Card(strip, i, "DarkDoor_" + (i + 1), new DarkDoorMapPreviewItem(), out var reward);
            panel.DarkDoorMapSet.Add((DarkDoorMapPreviewItem)card);
            var tip = Ui.Label("", 22, Theme.TextGold, TextAnchor.MiddleCenter);
            tip.In(reward).Fill();
            panel.RewardTip.Add(tip);
        }
        Controls(root, panel, "DarkDoorMode", "EndlessMode");
        root.AddBehaviour(panel);
        return panel;
    }

    static (SceneObject Root, SceneObject Strip) Frame(string name, SceneObject parent)
    {
        var root = new SceneObject(name, parent).Fill();
        root.AddBehaviour(new Image { Color = Theme.Ink.WithAlpha(0.35f) });
        var window = new SceneObject("Window", root).Fill();
        window.AddBehaviour<RectMask2D>();
        // The strip slides by its local position, so the offset is the holder's.
        var holder = new SceneObject("StripHolder", window).Place(TextAnchor.MiddleCenter, new Vector2(CardWidth, CardHeight), StripOffset);
        var strip = new SceneObject("Strip", holder).Place(TextAnchor.MiddleCenter, new Vector2(CardWidth, CardHeight));
        return (root, strip);
    }

    static readonly Dictionary<string, Sprite?> s_landscapes = new(StringComparer.Ordinal);

    /// <summary>The layers a card shows of its landscape, from the back: a card never moves them apart.</summary>
    static readonly string[] CardLayers = ["sky", "far", "mid"];

    /// <summary>
    /// A card's landscape, its layers drawn as one picture: one card's pixels, not three (some 4 MB at 450 x 900 for
    /// the nine cards), drawn at once. Read once for every carousel: each lane has its own carousels of the same
    /// cards at the same size, and one picture serves them all.
    /// </summary>
    static Sprite? Landscape(string landscape)
    {
        lock (s_landscapes)
        {
            if (!s_landscapes.TryGetValue(landscape, out var sprite))
            {
                var folder = Path.Combine(ContentRoot.Find(), "Assets", "GameMain", "Art", "Landscapes", landscape);
                var layers = CardLayers.Select(l => Path.Combine(folder, l + ".svg")).Where(File.Exists).Select(ReadOrNone).OfType<string>().ToArray();
                s_landscapes[landscape] = sprite = SvgStack.Of(layers) is { } text ? Sprite.FromSvg(landscape, text) : null;
            }
            return sprite;
        }
    }

    static string? ReadOrNone(string path)
    {
        try { return File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Landscape layer {path} could not be read: {e.Message}");
            return null;
        }
    }

    static MapPreviewItem Card(SceneObject strip, int index, string landscape, MapPreviewItem item, out SceneObject reward)
    {
        var card = new SceneObject($"Card{index + 1}", strip).Place(TextAnchor.MiddleCenter, new Vector2(CardWidth, CardHeight), new Vector2(index * Spacing, 0));
        card.AddBehaviour<Mask>();
        card.AddBehaviour(new Image { Color = Theme.PanelBottom });
        if (Landscape(landscape) is { } sprite)
            Ui.Picture(sprite).Named("Landscape").With(p => p.RaycastTarget = false).Place(TextAnchor.LowerCenter, new Vector2(CardHeight * 1440 / 640, CardHeight)).In(card);
        // Locked: the landscape dims and the lock with its level takes the title's place.
        var lockMark = new SceneObject("Lock", card).Fill();
        var dim = new SceneObject("Dim", lockMark).Fill();
        dim.AddBehaviour(new Image { Color = Theme.Ink.WithAlpha(0.5f), RaycastTarget = false });
        var lockRow = new SceneObject("LockRow", lockMark).Place(TextAnchor.UpperCenter, new Vector2(CardWidth - 40, 54), new Vector2(0, -12));
        lockRow.AddBehaviour(new Image { Color = Theme.Ink.WithAlpha(0.7f), RaycastTarget = false });
        Ui.Picture(ItemArt.Get("CurrencyType", "Lock")).Named("LockIcon").Place(TextAnchor.MiddleLeft, new Vector2(40, 40), new Vector2(10, 0)).In(lockRow);
        item.m_txtDeblockLevel = Ui.Label("", 24, Theme.TextLight, TextAnchor.MiddleCenter);
        item.m_txtDeblockLevel.Place(TextAnchor.MiddleRight, new Vector2(CardWidth - 100, 50), new Vector2(-6, 0)).In(lockRow);
        item.m_goLock = lockMark;

        var shade = new SceneObject("Shade", card).Dock(Edge.Bottom, 112);
        shade.AddBehaviour(new Image { Color = Theme.Ink.WithAlpha(0.65f), RaycastTarget = false });
        var cursor = new SceneObject("Cursor", card).Fill();
        cursor.AddBehaviour(new FrameSkin { Color = Theme.GoldTop, Thickness = 4 });
        var title = new SceneObject("Title", card).Place(TextAnchor.UpperCenter, new Vector2(CardWidth - 40, 54), new Vector2(0, -12));
        title.AddBehaviour(new Image { Color = Theme.Ink.WithAlpha(0.7f), RaycastTarget = false });
        item.m_txtTitle = Ui.Label("", 28, Theme.TextGold, TextAnchor.MiddleCenter);
        item.m_txtTitle.Owner.Fill(4).In(title);
        item.m_goTitle = title;
        item.m_goCursor = cursor;

        item.m_txtMonsterLevel = Ui.Label("", 24, Theme.TextLight, TextAnchor.MiddleCenter);
        item.m_txtMonsterLevel.Place(TextAnchor.LowerCenter, new Vector2(CardWidth - 30, 32), new Vector2(0, 74)).In(card);
        item.m_txtBestProgress = Ui.Label("", 20, Theme.TextMuted, TextAnchor.MiddleCenter);
        item.m_txtBestProgress.Place(TextAnchor.LowerCenter, new Vector2(CardWidth - 30, 28), new Vector2(0, 44)).In(card);
        reward = new SceneObject("Reward", card).Place(TextAnchor.LowerCenter, new Vector2(240, 34), new Vector2(0, 8));
        var words = card.AddBehaviour<CarouselCardWords>();
        words.Window = strip.Parent!.Parent!.Rect;
        foreach (var o in new[] { lockRow, title, item.m_txtMonsterLevel.Owner, item.m_txtBestProgress.Owner, reward })
            words.Groups.Add(o.AddBehaviour<CanvasGroup>());
        card.AddBehaviour(item);
        return item;
    }

    /// <summary>The arrows, the heading with the carousel's own mode at the top left, and the switch to the other mode.</summary>
    static void Controls(SceneObject root, MapCarouselPanel panel, string titleKey, string modeKey)
    {
        panel.m_txtModeTitle = Ui.Label("", Theme.TitleSize, Theme.TextGold);
        panel.m_txtModeTitle.Owner.Named("ModeTitle").Place(TextAnchor.UpperLeft, new Vector2(300, 44), new Vector2(16, -1)).In(root);
        panel.TitleKey = titleKey;
        panel.m_btnLeft = Arrow(root, "Left", "ArrowLeft", -ArrowX);
        panel.m_btnRight = Arrow(root, "Right", "ArrowRight", ArrowX);
        var mode = Ui.Button(modeKey).Named("ModeButton");
        // Left of the lane's sound switch, which shares the row.
        mode.Owner.Place(TextAnchor.UpperRight, new Vector2(200, 40), new Vector2(-56, -3)).In(root);
        panel.m_btnMode = mode;
        panel.ModeKey = modeKey;
    }

    static Button Arrow(SceneObject root, string name, string sprite, float x)
    {
        var o = new SceneObject(name, root).Place(TextAnchor.MiddleCenter, new Vector2(48, 88), new Vector2(x, StripOffset.Y));
        o.AddBehaviour(new Image { Sprite = ItemArt.Get("UI", sprite), PreserveAspect = true });
        return o.AddBehaviour<Button>();
    }
}
