/*
 * Provides the small rows and tiles that the furnace panels are built from. Each widget's static
 * Create builds its objects, stores the references and attaches the behaviour once those are set;
 * the owning panel then pushes values in through SetData. Clickable widgets hook their button in
 * OnCreate and report through a delegate. The inlay widgets leave the picked state to their owner,
 * while the reforge row flips its own lock before it reports.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The material cost line: one entry per gem kind (entry i shows kind i + 1), each shown with "x{count}", white
/// when the player owns that many and red otherwise.
/// </summary>
public sealed class FurnaceGemConsumeItem : Behaviour
{
    /// <summary>
    /// Runs parallel to GemConsumeCount: the same index means the same gem kind in both, so entries
    /// must be added to the two together.
    /// </summary>
    public readonly List<SceneObject> GemSet = new();
    public readonly List<Text> GemConsumeCount = new();

    static readonly Color Red = new(1, 0, 0, 1);

    public void ResetData()
    {
        foreach (var g in GemSet) g.SetActive(false);
    }

    public void SetData(GemType gem, int gemcount)
    {
        ResetData();
        Show(gem, gemcount);
    }

    /// <summary>
    /// Hides the old entries once, then shows one per kind, so kinds absent from the dictionary
    /// stay hidden.
    /// </summary>
    public void SetData(Dictionary<GemType, int> gemConsumeDict)
    {
        ResetData();
        foreach (var (gem, count) in gemConsumeDict) Show(gem, count);
    }

    void Show(GemType gem, int gemcount)
    {
        // Kind 1 sits at index 0. A kind outside the list, or a count of zero or less, shows
        // nothing instead of "x0".
        var i = (int)gem - 1;
        if (gemcount <= 0 || i < 0 || i >= GemSet.Count) return;
        GemSet[i].SetActive(true);
        GemConsumeCount[i].Value = string.Format(CultureInfo.InvariantCulture, "x{0}", gemcount);
        // Without gem data the player counts as owning 0. Owning 3 with 5 needed gives red; owning
        // exactly 5 gives white.
        GemConsumeCount[i].Color = (MyGameEntry.MyGem?[gem] ?? 0) >= gemcount ? Color.White : Red;
    }

    /// <summary>One entry per gem kind up to the furnace's last stone, each with its picture.</summary>
    public static FurnaceGemConsumeItem Create()
    {
        var item = new FurnaceGemConsumeItem();
        var row = Ui.Row(18);
        row.Name = nameof(FurnaceGemConsumeItem);
        row.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleCenter;
        // Enum.GetValues returns the kinds in ascending order, which is what lets Show find an
        // entry by its value minus one. A gap in the enum's values would shift the entries after
        // it.
        foreach (var gem in Enum.GetValues<GemType>().Where(static g => g != GemType.Null))
        {
            var icon = Ui.Picture(ItemArt.Gem(gem)).Named("GemIcon").Size(44, 44);
            icon.PreserveAspect = true;
            var count = Ui.Label("", 24, Color.White).Width(80).Height(44);
            var entry = Ui.Row(4, icon, count).Named(gem.ToString());
            item.GemSet.Add(entry);
            item.GemConsumeCount.Add(count);
            entry.SetParent(row, keepWorld: false);
            // Entries start hidden, and Show brings up the ones a cost needs.
            entry.SetActive(false);
        }
        row.Height(48);
        row.AddBehaviour(item);
        return item;
    }
}

/// <summary>An attribute line with its value now and after the next step.</summary>
public sealed class FurnaceForgeAttributeItem : Behaviour
{
    Text m_key = null!, m_value = null!, m_next = null!;

    public void SetData(string key, string value, string nextStar)
    {
        m_key.Value = key;
        m_value.Value = value;
        m_next.Value = nextStar;
    }

    /// <summary>
    /// Empties the three texts only; the arrow between them is a fixed label and stays.
    /// </summary>
    public void ResetData() => m_key.Value = m_value.Value = m_next.Value = "";

    public static FurnaceForgeAttributeItem Create(int index)
    {
        var item = new FurnaceForgeAttributeItem
        {
            m_key = Ui.Label("", 22, Theme.TextMuted, outline: false).Width(220),
            m_value = Ui.Label("", 22, Theme.TextLight, TextAnchor.MiddleRight).Width(120),
            m_next = Ui.Label("", 22, Theme.Experience, TextAnchor.MiddleLeft).Width(140),
        };
        var arrow = Ui.Label("\u25B6", 18, Theme.TextGold, TextAnchor.MiddleCenter, outline: false).Width(40);
        var row = Ui.Row(8, item.m_key, item.m_value, arrow, item.m_next).Named($"Attribute{index}").Height(32);
        row.AddBehaviour(item);
        return item;
    }
}

/// <summary>
/// A reforge row: the attribute, its value, the range it can take, a fill bar of value over maximum and a lock
/// switch whose children "On" and "Off" hold its state.
/// </summary>
public sealed class FurnaceReforgeAttributeItem : Behaviour
{
    Text m_key = null!, m_value = null!, m_range = null!;
    Slider m_fill = null!;
    Button m_lock = null!;
    SceneObject m_on = null!, m_off = null!;
    ObjectAttributeType m_attribute;
    public Action<ObjectAttributeType, bool>? DOnLockChanged;

    /// <summary>
    /// Needs m_lock to be set already, which is why Create attaches the item to its row last.
    /// </summary>
    protected override void OnCreate() => m_lock.OnClick.AddListener(OnClickedLockButton);

    /// <summary>
    /// The active flag of the "On" child is the state itself; no separate field exists that could
    /// drift from the picture. Setting it does not call DOnLockChanged, so loading data never looks
    /// like a click.
    /// </summary>
    public bool IsLock
    {
        get => m_on.ActiveSelf;
        set
        {
            m_on.SetActive(value);
            m_off.SetActive(!value);
        }
    }

    /// <summary>
    /// The filled share of the bar as SetData computed it, from value over maximum.
    /// </summary>
    public float CurrentPercent => m_fill.Value;

    public void SetData(ObjectAttributeType attribute, string key, int value, int minValue, int maxValue, bool isLock, Action<ObjectAttributeType, bool>? onLockChanged)
    {
        m_attribute = attribute;
        m_key.Value = key;
        m_value.Value = value.ToString(CultureInfo.InvariantCulture);
        m_range.Value = string.Format(CultureInfo.InvariantCulture, "{0}~{1}", minValue, maxValue);
        // A range without a positive top shows an empty bar.
        m_fill.Value = maxValue > 0 ? (float)value / maxValue : 0f;
        IsLock = isLock;
        DOnLockChanged = onLockChanged;
    }

    public void OnClickedLockButton()
    {
        // Flips first, so the listener receives the new state: a click on an unlocked row reports
        // true.
        IsLock = !IsLock;
        DOnLockChanged?.Invoke(m_attribute, IsLock);
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
    }

    /// <summary>
    /// Clears the texts only. The bar, the lock and the callback keep their last values until the
    /// next SetData.
    /// </summary>
    public void ResetData() => m_key.Value = m_value.Value = m_range.Value = "";

    public static FurnaceReforgeAttributeItem Create(int index)
    {
        var item = new FurnaceReforgeAttributeItem
        {
            m_key = Ui.Label("", 22, Theme.TextMuted, outline: false).Width(200),
            m_value = Ui.Label("", 22, Theme.TextLight, TextAnchor.MiddleRight).Width(76),
            m_range = Ui.Label("", 18, Theme.TextMuted, TextAnchor.MiddleCenter, outline: false).Width(124),
        };
        item.m_fill = Ui.Slider(0).Named("Fill");
        item.m_fill.Owner.Width(140).Height(40);
        // The slider serves as a display only: it takes no input, its graphics let clicks through
        // and its handle is hidden if there is one.
        item.m_fill.Interactable = false;
        foreach (var g in item.m_fill.Owner.GetBehavioursInChildren<Graphic>(includeInactive: true)) g.RaycastTarget = false;
        if (item.m_fill.Owner.Find("Handle Slide Area") is { } handle) handle.SetActive(false);
        var lockButton = new SceneObject("LockButton").Size(56, 44);
        // The two switch pictures ignore raycasts, so this transparent image is what gives the
        // button its surface to click.
        lockButton.AddBehaviour(new Image { Color = Color.Clear });
        item.m_lock = lockButton.AddBehaviour<Button>();
        item.m_on = Switch(lockButton, "On", "SwitchOn");
        item.m_off = Switch(lockButton, "Off", "SwitchOff");
        // Puts exactly one of the two pictures on show before any data arrives.
        item.IsLock = false;
        var row = Ui.Row(8, item.m_key, item.m_value, item.m_fill, item.m_range, lockButton).Named($"Attribute{index}").Height(44);
        row.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        row.AddBehaviour(item);
        return item;
    }

    /// <summary>
    /// Prefers the furnace's own lock picture and falls back to the general switch picture. Any
    /// name other than "On" takes the "LockOff" picture.
    /// </summary>
    static SceneObject Switch(SceneObject parent, string name, string picture)
    {
        var o = new SceneObject(name, parent).Fill();
        o.AddBehaviour(new Image { Sprite = ItemArt.Get("Furnace", name == "On" ? "LockOn" : "LockOff") ?? ItemArt.Get("UI", picture), PreserveAspect = true, RaycastTarget = false });
        return o;
    }
}

/// <summary>One inlay socket of the item: a select button, its mark while picked, and what it holds or will hold.</summary>
public sealed class InlaySlotItem : Behaviour
{
    Button m_btnSelect = null!;
    SceneObject m_goSelected = null!;
    Text m_txtValue = null!;
    public int Index { get; private set; }
    public Action<int>? DOnSelect;

    protected override void OnCreate() => m_btnSelect.OnClick.AddListener(OnClickedSelectButton);

    /// <summary>
    /// Only reports the index; the mark changes when the owner answers with SetData.
    /// </summary>
    public void OnClickedSelectButton() => DOnSelect?.Invoke(Index);

    /// <summary>
    /// Overwrites index, mark and text together, so a tile can be reused for another socket without
    /// leftovers.
    /// </summary>
    public void SetData(int index, bool value, string content)
    {
        Index = index;
        m_goSelected.SetActive(value);
        m_txtValue.Value = content;
    }

    public bool IsSelected => m_goSelected.ActiveSelf;
    public string Content => m_txtValue.Value;

    public static InlaySlotItem Create(int index)
    {
        var o = new SceneObject($"InlaySlot{index}").Size(318, 50);
        o.AddBehaviour(new Image { Color = Theme.Well });
        var item = new InlaySlotItem { m_btnSelect = o.AddBehaviour<Button>() };
        // A negative inset makes the mark reach 3 units past the tile on each side, so it shows as
        // a rim.
        item.m_goSelected = new SceneObject("Selected", o).Fill(-3);
        item.m_goSelected.AddBehaviour(new Image { Color = Theme.GoldTop.WithAlpha(0.35f), RaycastTarget = false });
        item.m_txtValue = Ui.Label("", 20, Theme.TextLight);
        item.m_txtValue.Owner.Fill(10).In(o);
        item.Index = index;
        o.AddBehaviour(item);
        item.m_goSelected.SetActive(false);
        return item;
    }
}

/// <summary>One attribute stone to pick: its picture, its mark while picked, and the stones one inlay takes.</summary>
public sealed class InlayGemItem : Behaviour
{
    Button m_btnSelect = null!;
    SceneObject m_goSelected = null!;
    Text m_txtCount = null!;
    public GemType Gem { get; private set; }
    public Action<GemType>? DOnSelect;

    static readonly Color Red = new(1, 0, 0, 1);

    protected override void OnCreate() => m_btnSelect.OnClick.AddListener(OnClickedSelectButton);

    public void OnClickedSelectButton() => DOnSelect?.Invoke(Gem);

    public void SetData(GemType gem, bool value, int consumeCount)
    {
        // Stored before anything else uses the tile, since a click reports whatever stone was set
        // last.
        Gem = gem;
        m_goSelected.SetActive(value);
        m_txtCount.Value = string.Format(CultureInfo.InvariantCulture, "x{0}", consumeCount);
        // The colour compares the player's stock with the cost of one inlay: 2 owned of 3 needed
        // is red. A cost of 0 is white even without gem data.
        m_txtCount.Color = (MyGameEntry.MyGem?[gem] ?? 0) >= consumeCount ? Color.White : Red;
    }

    public bool IsSelected => m_goSelected.ActiveSelf;

    public static InlayGemItem Create(GemType gem)
    {
        var o = new SceneObject($"Stone{gem}").Size(104, 120);
        o.AddBehaviour(new Image { Color = Theme.Well });
        // The stone is set at creation so that a click before the first SetData already reports
        // the right kind.
        var item = new InlayGemItem { m_btnSelect = o.AddBehaviour<Button>(), Gem = gem };
        item.m_goSelected = new SceneObject("Selected", o).Fill(-3);
        item.m_goSelected.AddBehaviour(new Image { Color = Theme.GoldTop.WithAlpha(0.35f), RaycastTarget = false });
        var icon = Ui.Picture(ItemArt.Gem(gem)).Named("StoneIcon");
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.Owner.Place(TextAnchor.UpperCenter, new Vector2(64, 64), new Vector2(0, -8)).In(o);
        item.m_txtCount = Ui.Label("", 22, Color.White, TextAnchor.MiddleCenter);
        item.m_txtCount.Owner.Place(TextAnchor.LowerCenter, new Vector2(96, 34), new Vector2(0, 6)).In(o);
        o.AddBehaviour(item);
        item.m_goSelected.SetActive(false);
        return item;
    }
}
