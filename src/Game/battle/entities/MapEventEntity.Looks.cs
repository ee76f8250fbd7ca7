using System.Numerics;
using Engine;

namespace GameCore;

// How a map event looks: its figure standing on the anchor, opening when the node's fight starts. Its amount (a
// box's gold beside its coin, "HP-40", regained HP or MP "HP+250") flies on the lane's number layer, so that the amounts of the
// events of one node and the hit numbers all keep clear of one another; the event's own amount display stays
// hidden.
public abstract partial class MapEventEntity
{
    protected SceneObject? m_tfRewardContent;
    protected Text? m_txtRewardCount;
    protected Image? m_imgCurrencyIcon;
    SkeletonGraphic? m_figure;
    bool m_opened;

    /// <summary>The folder and file name of the event's figure under the map-event art.</summary>
    protected abstract string FigureName { get; }

    /// <summary>The amount as the display shows it.</summary>
    public abstract string AmountText(int amount);

    /// <summary>Whether the amount is regained HP (true) or MP (false), in the colour of its bar; none for an amount
    /// in gold.</summary>
    protected virtual bool? Regains => null;

    /// <summary>Whether the amount is gold, shown beside the gold coin.</summary>
    protected virtual bool InGold => false;

    public static Sprite? GoldIcon => MyGameEntry.MyAssets?.GetIcon("CurrencyType", "Gold") ?? ItemArt.Currency(CurrencyType.Gold);

    static readonly Dictionary<string, SkeletonData?> s_figures = new();

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_tfRewardContent = Owner.Find("RewardContent");
        m_txtRewardCount = Owner.Find("RewardContent/TxtRewardCount")?.GetBehaviour<Text>();
        m_imgCurrencyIcon = Owner.Find("RewardContent/CurrencyIcon")?.GetBehaviour<Image>();
        if (Figure(FigureName) is not { } data) return;
        var body = new SceneObject("Figure", BodyParent ?? Owner).Place(TextAnchor.LowerCenter, new Vector2(160, 160));
        body.Rect.Pivot = new Vector2(0.5f, 0);
        m_figure = body.AddBehaviour<SkeletonGraphic>();
        m_figure.RaycastTarget = false;
        m_figure.SkeletonData = data;
        m_figure.Initialize(true);
    }

    partial void OnShowLooks()
    {
        m_opened = false;
        if (m_figure is { IsValid: true } f)
        {
            f.SetSkin(FigureSkin);
            if (f.HasAnimation("idle")) f.SetAnimation(0, "idle", true);
        }
        if (m_txtRewardCount is not null) m_txtRewardCount.Value = AmountText(TargetValue);
        if (m_imgCurrencyIcon is not null) m_imgCurrencyIcon.Sprite = GoldIcon;
        m_tfRewardContent?.SetActive(false);
    }

    /// <summary>The amount display follows the reward's rise; the figure opens once when the reward comes.</summary>
    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (m_tfRewardContent is { } content)
        {
            if (content.ActiveSelf) content.SetActive(false);
        }
        if (RewardShown && !m_opened)
        {
            m_opened = true;
            if (m_figure is { IsValid: true } f && f.HasAnimation("trigger")) f.SetAnimation(0, "trigger", false);
        }
    }

    /// <summary>The skin every event's figure shows.</summary>
    internal const string FigureSkin = "default";

    /// <summary>The figure's folder and file name of each kind of map event that is not a fight.</summary>
    static readonly Dictionary<MapRandomEventType, string> s_figureNames = new()
    {
        [MapRandomEventType.MapBox] = "Box",
        [MapRandomEventType.MapCampsite] = "Campsite",
        [MapRandomEventType.MapSpringWater] = "Spring",
        [MapRandomEventType.MapPitfall] = "Pitfall",
    };

    /// <summary>The kinds of map event that show a figure of their own.</summary>
    internal static IEnumerable<MapRandomEventType> FigureKinds => s_figureNames.Keys;

    /// <summary>The figure of a kind of map event; none for a fighter's node.</summary>
    internal static SkeletonData? FigureOf(MapRandomEventType kind) => FigureNameOf(kind) is { } name ? Figure(name) : null;

    protected static string? FigureNameOf(MapRandomEventType kind) => s_figureNames.GetValueOrDefault(kind);

    static SkeletonData? Figure(string name)
    {
        if (s_figures.TryGetValue(name, out var known)) return known;
        var path = $"Assets/GameMain/Art/MapEvents/{name}/{name}.json";
        var file = Path.Combine(ContentRoot.Find(), path);
        SkeletonData? data = null;
        if (File.Exists(file))
            try { data = SkeletonData.Load(file, path); }
            catch (SkeletonException e) { Log.Warning($"Map event figure {path}: {e.Message}"); }
        return s_figures[name] = data;
    }

    /// <summary>The amount display of a map-event template: hidden until the event fires; the box adds its coin.</summary>
    public static SceneObject AddRewardContent(SceneObject root, bool box)
    {
        root.AddBehaviour<CanvasGroup>();
        var content = new SceneObject("RewardContent", root).Place(TextAnchor.LowerCenter, new Vector2(260, 48));
        var text = Ui.Label("", 30, Theme.TextGold, TextAnchor.MiddleCenter);
        text.Owner.Name = "TxtRewardCount";
        text.Owner.Fill().In(content);
        if (box)
        {
            text.Alignment = TextAnchor.MiddleLeft;
            text.Owner.Place(TextAnchor.MiddleLeft, new Vector2(200, 48), new Vector2(60, 0));
            var icon = Ui.Picture(null);
            icon.Owner.Name = "CurrencyIcon";
            icon.Owner.Place(TextAnchor.MiddleLeft, new Vector2(44, 44), new Vector2(10, 0)).In(content);
        }
        content.SetActive(false);
        return root;
    }

    static string Signed(string key, char sign, int amount) => ModeText.Raw(key) + sign + amount.ToString(NumberText.Culture);

    protected static string HpPlus(int amount) => Signed("HpValue", '+', amount);
    protected static string MpPlus(int amount) => Signed("MpValue", '+', amount);
    protected static string HpMinus(int amount) => Signed("HpValue", '-', amount);
}

public partial class MapBoxEntity
{
    protected override string FigureName => FigureNameOf(MapRandomEventType.MapBox)!;
    protected override bool InGold => true;
    public override string AmountText(int amount) => amount.ToString(NumberText.Culture);
}

public partial class MapCampsiteEntity
{
    protected override string FigureName => FigureNameOf(MapRandomEventType.MapCampsite)!;
    public override string AmountText(int amount) => HpPlus(amount);
    protected override bool? Regains => true;
}

public partial class MapSpringWaterEntity
{
    protected override string FigureName => FigureNameOf(MapRandomEventType.MapSpringWater)!;
    public override string AmountText(int amount) => MpPlus(amount);
    protected override bool? Regains => false;
}

public partial class MapPitfallEntity
{
    protected override string FigureName => FigureNameOf(MapRandomEventType.MapPitfall)!;
    public override string AmountText(int amount) => HpMinus(amount);
}
