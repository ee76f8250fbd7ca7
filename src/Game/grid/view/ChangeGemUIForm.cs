using System.Globalization;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The gem exchange: the gem given, chosen among the owned counts, how many of it, and the gem wanted, each
/// showing what it would bring; the exchange button trades at that quote.
/// </summary>
public sealed class ChangeGemUIForm : GuiForm
{
    static readonly GemType[] Gems = [.. Enum.GetValues<GemType>().Where(static g => g != GemType.Null)];

    /// <summary>The gem given and the gem wanted; both are kept when the form opens again.</summary>
    public GemType CurrentGem { get; private set; } = GemType.ReforgeGem;
    public GemType NextGem { get; private set; } = GemType.ReforgeGem;
    public int CurrentGemCount { get; private set; }

    readonly List<(Text Owned, SceneObject Cursor)> m_sources = new();
    readonly List<(Text Quote, SceneObject Cursor)> m_targets = new();
    Image m_leftIcon = null!, m_rightIcon = null!;
    Text m_leftName = null!, m_rightName = null!, m_leftCount = null!, m_rightCount = null!, m_empty = null!;
    InputField m_input = null!;
    Button m_change = null!;
    readonly ItemText.Literals m_literals = new();

    static int Owned(GemType gem) => MyGameEntry.MyGem?[gem] ?? 0;

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_literals.Apply();
        if (userData is ChangeGemUIFormData data && data.Gem != GemType.Null) CurrentGem = data.Gem;
        MyGameEntry.Event!.Subscribe(ChangeGemSuccessEventArgs.EventId, OnChanged);
        SelectSource(CurrentGem);
        SelectTarget(NextGem);
        RefreshOwned();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        if (MyGameEntry.Event is { } hub && hub.Check(ChangeGemSuccessEventArgs.EventId, OnChanged)) hub.Unsubscribe(ChangeGemSuccessEventArgs.EventId, OnChanged);
        base.OnClose(isShutdown, userData);
    }

    void OnChanged(object? sender, Framework.EventMessage e)
    {
        SetCount(CurrentGemCount);
        RefreshOwned();
    }

    /// <summary>The whole stack of the chosen gem is offered.</summary>
    public void SelectSource(GemType gem)
    {
        PlayUISound(UISoundId.Select);
        CurrentGem = gem;
        Show(gem, m_sources.Select(static s => s.Cursor), m_leftIcon, m_leftName);
        SetCount(Owned(gem));
    }

    public void SelectTarget(GemType gem)
    {
        PlayUISound(UISoundId.Select);
        NextGem = gem;
        Show(gem, m_targets.Select(static t => t.Cursor), m_rightIcon, m_rightName);
        RefreshQuote();
    }

    /// <summary>One side's choice: the cursor on its gem, and the gem's picture and name over the side.</summary>
    static void Show(GemType gem, IEnumerable<SceneObject> cursors, Image icon, Text name)
    {
        var i = 0;
        foreach (var cursor in cursors) cursor.SetActive(Gems[i++] == gem);
        icon.Sprite = ItemArt.Gem(gem);
        icon.Color = icon.Sprite is null ? Color.Clear : Color.White;
        name.Value = ItemText.Get(gem.ToString());
    }

    /// <summary>Clamps the offer to 0 .. the owned count and shows the quote for it.</summary>
    void SetCount(int count)
    {
        CurrentGemCount = Math.Clamp(count, 0, Owned(CurrentGem));
        var text = CurrentGemCount.ToString(CultureInfo.InvariantCulture);
        m_input.SetTextWithoutNotify(text);
        m_leftCount.Value = text;
        RefreshQuote();
    }

    void OnEndEdit(string text)
    {
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 && n <= Owned(CurrentGem)) SetCount(n);
        else SetCount(0);
    }

    void RefreshOwned()
    {
        var any = false;
        for (var i = 0; i < Gems.Length; i++)
        {
            var n = Owned(Gems[i]);
            m_sources[i].Owned.Value = "x" + n.ToString(CultureInfo.InvariantCulture);
            any |= n > 0;
        }
        m_empty.Owner.SetActive(!any);
    }

    void RefreshQuote()
    {
        var ok = MyGameEntry.MyGem is { } gems && gems.ChangeGem(CurrentGem, CurrentGemCount, NextGem, out var quote) ? quote : 0;
        for (var i = 0; i < Gems.Length; i++) m_targets[i].Quote.Value = Gems[i] == NextGem ? "x" + ok.ToString(CultureInfo.InvariantCulture) : "x0";
        m_rightCount.Value = ok.ToString(CultureInfo.InvariantCulture);
        m_change.Interactable = ok > 0 && CurrentGem != NextGem;
    }

    void Exchange()
    {
        PlayUISound(UISoundId.ConfirmButton);
        if (CurrentGem == GemType.Null || NextGem == GemType.Null || CurrentGem == NextGem) return;
        var count = int.TryParse(m_input.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
        MyGameEntry.Event?.Raise(this, RequestChangeGemEventArgs.Create(null, CurrentGem, count, NextGem));
    }

    static SceneObject GemButton(GemType gem, string name, Text count, out SceneObject cursor, Action pressed)
    {
        count.Alignment = TextAnchor.MiddleCenter;
        var cell = Ui.Column(0, Ui.Picture(ItemArt.Gem(gem)).Size(52, 52), count.Height(34)).Named(name);
        cell.AddBehaviour(new Image { Color = Color.Clear });
        cursor = new SceneObject("Cursor", cell);
        cursor.AddBehaviour<LayoutElement>().IgnoreLayout = true;
        cursor.Fill(-2);
        cursor.AddBehaviour(new Image { Sprite = ItemArt.Get("Res", "SelectCursor"), Color = new Color(1f, 0.85f, 0.3f, 1f), RaycastTarget = false });
        cursor.SetActive(false);
        cell.AddBehaviour<Button>().OnClick.AddListener(pressed);
        return cell;
    }

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new ChangeGemUIForm());
        var form = f.Form;
        var sources = new List<Node>();
        var targets = new List<Node>();
        foreach (var gem in Gems)
        {
            var owned = Ui.Body("");
            form.m_literals.Add(owned, "x0");
            sources.Add(GemButton(gem, $"Gem{gem}", owned, out var sc, () => form.SelectSource(gem)));
            form.m_sources.Add((owned, sc));
            var quote = Ui.Body("");
            form.m_literals.Add(quote, "x0");
            targets.Add(GemButton(gem, $"NextGem{gem}", quote, out var tc, () => form.SelectTarget(gem)));
            form.m_targets.Add((quote, tc));
        }
        form.m_leftIcon = Ui.Picture(null);
        form.m_rightIcon = Ui.Picture(null);
        form.m_leftName = Ui.Body("");
        form.m_rightName = Ui.Body("");
        form.m_leftCount = Ui.Title("");
        form.m_rightCount = Ui.Title("");
        foreach (var t in new[] { form.m_leftName, form.m_rightName, form.m_leftCount, form.m_rightCount }) t.Alignment = TextAnchor.MiddleCenter;
        form.m_empty = Ui.Caption("NoGems");
        form.m_empty.Alignment = TextAnchor.MiddleCenter;
        form.m_input = Ui.Input("", "0");
        form.m_input.ContentType = ContentType.IntegerNumber;
        form.m_input.Owner.Named("GemCountInput");
        form.m_input.OnEndEdit.AddListener(form.OnEndEdit);
        var fewer = Ui.Button("").Named("FewerButton");
        fewer.OnClick.AddListener(() => { form.PlayUISound(UISoundId.ButtonClick); form.SetCount(form.CurrentGemCount - 1); });
        var more = Ui.Button("").Named("MoreButton");
        more.OnClick.AddListener(() => { form.PlayUISound(UISoundId.ButtonClick); form.SetCount(form.CurrentGemCount + 1); });
        form.m_literals.Add(fewer.Owner.GetBehavioursInChildren<Text>(includeInactive: true).First(), "-1");
        form.m_literals.Add(more.Owner.GetBehavioursInChildren<Text>(includeInactive: true).First(), "+1");
        form.m_change = Ui.PrimaryButton("GemExchange").Named("ExchangeButton");
        form.m_change.OnClick.AddListener(form.Exchange);
        var close = Ui.Button("ItemBack").Named("CloseButton");
        close.OnClick.AddListener(() => { form.PlayUISound(UISoundId.CloseButton); form.Close(); });
        var arrow = Ui.Title("");
        arrow.Alignment = TextAnchor.MiddleCenter;
        form.m_literals.Add(arrow, "\u25B6");
        SceneObject Side(Image icon, Text name, Text count) => Ui.Column(4, icon.Size(80, 80), name.Height(30), count.Height(40)).Width(200);
        var content = Ui.Column(12,
            Ui.Caption("GemGive").Height(26),
            Ui.Grid(new Vector2(86, 88), 6, 6, [.. sources]).Height(2 * 88 + 6),
            form.m_empty.Height(26),
            Ui.Row(12, Side(form.m_leftIcon, form.m_leftName, form.m_leftCount), arrow.Width(60), Side(form.m_rightIcon, form.m_rightName, form.m_rightCount)).Height(160),
            Ui.Row(10, fewer.Width(90), form.m_input.Width(200), more.Width(90)).Height(64),
            Ui.Caption("GemWant").Height(26),
            Ui.Grid(new Vector2(86, 88), 6, 6, [.. targets]).Height(2 * 88 + 6),
            Ui.Row(12, close.Width(240), form.m_change.Width(240)).Height(72));
        Ui.Dialog("GemExchange", content, 640).Place(TextAnchor.MiddleCenter, new Vector2(640, 1100)).In(f.MainPanel);
        return f.Root;
    }
}
