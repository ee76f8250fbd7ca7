/*
 * Trades one kind of gem for another. Layout builds a grid of gems to give and a grid of gems to
 * want, and OnOpen replays the stored choices through SelectSource and SelectTarget. A change of
 * source, count or target ends in RefreshQuote, which asks MyGem what the offer brings and
 * switches the exchange button accordingly. Exchange only raises a request; the success event
 * returns through OnChanged, which clamps the offer to what is left and redraws the owned counts.
 */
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
    /// <summary>
    /// The shared index of the per-gem lists: Layout walks this array to fill them, and Show,
    /// RefreshOwned and RefreshQuote pair entry i with Gems[i].
    /// </summary>
    static readonly GemType[] Gems = [.. Enum.GetValues<GemType>().Where(static g => g != GemType.Null)];

    /// <summary>The gem given and the gem wanted; both are kept when the form opens again.</summary>
    public GemType CurrentGem { get; private set; } = GemType.ReforgeGem;
    /// <summary>
    /// Starts on the same gem as CurrentGem, which keeps the exchange button off until one side
    /// changes.
    /// </summary>
    public GemType NextGem { get; private set; } = GemType.ReforgeGem;
    /// <summary>
    /// Written by SetCount alone, which holds it between 0 and the owned count at that moment.
    /// </summary>
    public int CurrentGemCount { get; private set; }

    // Per gem, in gem order (entry i is gem i + 1): the owned counts with the buttons that offer a gem, and the
    // quotes with the buttons that want one; each button carries its own selection marker.
    readonly List<GemDataItem> AllGemDataItems = new(), NextGemDataItems = new();
    readonly List<Button> AllButtons = new(), NextButtons = new();
    readonly List<SceneObject> m_tfCursor = new(), m_tfNextCursor = new();
    Image m_imgLeftGem = null!, m_imgRightGem = null!;
    Text m_txtLeftGemName = null!, m_txtRightGemName = null!, m_txtLeftGemCount = null!, m_txtRightGemCount = null!, m_txtEmpty = null!;
    InputField m_currentInput = null!;
    Button m_btnChange = null!;
    readonly ItemText.Literals m_literals = new();

    /// <summary>
    /// Without a gem store this is 0, so SetCount clamps the offer to 0 as well.
    /// </summary>
    static int Owned(GemType gem) => MyGameEntry.MyGem?[gem] ?? 0;

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_literals.Apply();
        // A gem passed by the opener replaces the remembered source; GemType.Null leaves it as it
        // was.
        if (userData is ChangeGemUIFormData data && data.Gem != GemType.Null) CurrentGem = data.Gem;
        MyGameEntry.Event!.Subscribe(ChangeGemSuccessEventArgs.EventId, OnChanged);
        // Sets the offer to the whole stack, so a count from an earlier opening is not kept,
        // unlike the two gems.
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
        // The trade may leave fewer gems than the offer: with 8 offered and 2 left, the count
        // drops to 2. The quote is refreshed on the way.
        SetCount(CurrentGemCount);
        RefreshOwned();
    }

    /// <summary>The whole stack of the chosen gem is offered.</summary>
    public void SelectSource(GemType gem)
    {
        PlayUISound(UISoundId.Select);
        // Must be set before SetCount, which clamps against the owned count of CurrentGem;
        // otherwise the previous gem's stack would cap the offer.
        CurrentGem = gem;
        Show(gem, m_tfCursor, m_imgLeftGem, m_txtLeftGemName);
        SetCount(Owned(gem));
    }

    public void SelectTarget(GemType gem)
    {
        PlayUISound(UISoundId.Select);
        NextGem = gem;
        Show(gem, m_tfNextCursor, m_imgRightGem, m_txtRightGemName);
        // The offered count does not depend on the target, so only the quote is worked out again.
        RefreshQuote();
    }

    /// <summary>One side's choice: the cursor on its gem, and the gem's picture and name over the side.</summary>
    static void Show(GemType gem, IEnumerable<SceneObject> cursors, Image icon, Text name)
    {
        var i = 0;
        // Walks the cursors in step with Gems, so exactly the chosen gem's marker is on and the
        // previous one goes off.
        foreach (var cursor in cursors) cursor.SetActive(Gems[i++] == gem);
        icon.Sprite = ItemArt.Gem(gem);
        // Without a sprite the image is made transparent, so that no plain white box shows.
        icon.Color = icon.Sprite is null ? Color.Clear : Color.White;
        name.Value = ItemText.Get(gem.ToString());
    }

    /// <summary>Clamps the offer to 0 .. the owned count and shows the quote for it.</summary>
    void SetCount(int count)
    {
        // With 5 owned, a step up from 5 stays at 5, and a step down from 0 stays at 0.
        CurrentGemCount = Math.Clamp(count, 0, Owned(CurrentGem));
        var text = CurrentGemCount.ToString(CultureInfo.InvariantCulture);
        // Written without notifying, so the form's own update is not taken for an edit by the
        // player.
        m_currentInput.SetTextWithoutNotify(text);
        m_txtLeftGemCount.Value = text;
        RefreshQuote();
    }

    void OnEndEdit(string text)
    {
        // NumberStyles.None takes digits only, without sign, spaces or separators. A typed count
        // above the stock is not clamped but dropped: with 50 owned, "50" is kept, while "51", "0"
        // and an empty text all offer 0.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 && n <= Owned(CurrentGem)) SetCount(n);
        else SetCount(0);
    }

    void RefreshOwned()
    {
        // Becomes true at the first gem owned; the "NoGems" caption shows only when all counts are
        // 0.
        var any = false;
        for (var i = 0; i < Gems.Length; i++)
        {
            var n = Owned(Gems[i]);
            AllGemDataItems[i].SetData(n);
            any |= n > 0;
        }
        m_txtEmpty.Owner.SetActive(!any);
    }

    void RefreshQuote()
    {
        // The out value counts only if the call succeeds; a refusal or a missing gem store quotes
        // 0, which also turns the exchange button off.
        var ok = MyGameEntry.MyGem is { } gems && gems.ChangeGem(CurrentGem, CurrentGemCount, NextGem, out var quote) ? quote : 0;
        // Only the wanted gem's cell carries the quote; the others go back to 0, which clears the
        // figure of an earlier target.
        for (var i = 0; i < Gems.Length; i++) NextGemDataItems[i].SetData(Gems[i] == NextGem ? ok : 0);
        m_txtRightGemCount.Value = ok.ToString(CultureInfo.InvariantCulture);
        m_btnChange.Interactable = ok > 0 && CurrentGem != NextGem;
    }

    void Exchange()
    {
        PlayUISound(UISoundId.ConfirmButton);
        if (CurrentGem == GemType.Null || NextGem == GemType.Null || CurrentGem == NextGem) return;
        // Taken from the field's text, to which SetCount writes the same number as
        // CurrentGemCount; text that is not plain digits is sent as 0.
        var count = int.TryParse(m_currentInput.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
        // No count changes here; the form waits for ChangeGemSuccessEventArgs before it redraws.
        MyGameEntry.Event?.Raise(this, RequestChangeGemEventArgs.Create(null, CurrentGem, count, NextGem));
    }

    /// <summary>A gem's picture over its count, with the selection marker, as one button.</summary>
    static GemDataItem GemButton(GemType gem, string name, out SceneObject cursor, out Button button, Action pressed)
    {
        var item = GemDataItem.Make(gem, 52);
        item.m_txtCount.FontSize = Theme.BodySize;
        item.m_txtCount.Height(34);
        var cell = item.Owner.Named(name);
        cell.AddBehaviour(new Image { Color = Color.Clear });
        cursor = new SceneObject("Cursor", cell);
        // Keeps the marker out of the cell's own layout, so that it can lie over the picture and
        // count instead of taking a place beside them.
        cursor.AddBehaviour<LayoutElement>().IgnoreLayout = true;
        cursor.Fill(-2);
        // Not a raycast target, since the marker covers the cell and would otherwise catch the
        // taps meant for the button.
        cursor.AddBehaviour(new Image { Sprite = ItemArt.Get("Res", "SelectCursor"), Color = new Color(1f, 0.85f, 0.3f, 1f), RaycastTarget = false });
        cursor.SetActive(false);
        button = cell.AddBehaviour<Button>();
        button.OnClick.AddListener(pressed);
        return item;
    }

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new ChangeGemUIForm());
        var form = f.Form;
        var sources = new List<Node>();
        var targets = new List<Node>();
        // One pass fills both sides, so the same index means the same gem in all six lists. Adding
        // to one of them out of step would light the wrong marker or show a count under the wrong
        // gem.
        foreach (var gem in Gems)
        {
            var owned = GemButton(gem, $"Gem{gem}", out var sc, out var sb, () => form.SelectSource(gem));
            sources.Add(owned.Owner);
            form.AllGemDataItems.Add(owned);
            form.AllButtons.Add(sb);
            form.m_tfCursor.Add(sc);
            var quote = GemButton(gem, $"NextGem{gem}", out var tc, out var tb, () => form.SelectTarget(gem));
            targets.Add(quote.Owner);
            form.NextGemDataItems.Add(quote);
            form.NextButtons.Add(tb);
            form.m_tfNextCursor.Add(tc);
        }
        form.m_imgLeftGem = Ui.Picture(null);
        form.m_imgRightGem = Ui.Picture(null);
        form.m_txtLeftGemName = Ui.Body("");
        form.m_txtRightGemName = Ui.Body("");
        form.m_txtLeftGemCount = Ui.Title("");
        form.m_txtRightGemCount = Ui.Title("");
        foreach (var t in new[] { form.m_txtLeftGemName, form.m_txtRightGemName, form.m_txtLeftGemCount, form.m_txtRightGemCount }) t.Alignment = TextAnchor.MiddleCenter;
        form.m_txtEmpty = Ui.Caption("NoGems");
        form.m_txtEmpty.Alignment = TextAnchor.MiddleCenter;
        form.m_currentInput = Ui.Input("", "0");
        form.m_currentInput.ContentType = ContentType.IntegerNumber;
        form.m_currentInput.Owner.Named("GemCountInput");
        form.m_currentInput.OnEndEdit.AddListener(form.OnEndEdit);
        var fewer = Ui.Button("").Named("FewerButton");
        // Both step buttons go through SetCount, which does the clamping and refreshes the quote.
        fewer.OnClick.AddListener(() => { form.PlayUISound(UISoundId.ButtonClick); form.SetCount(form.CurrentGemCount - 1); });
        var more = Ui.Button("").Named("MoreButton");
        more.OnClick.AddListener(() => { form.PlayUISound(UISoundId.ButtonClick); form.SetCount(form.CurrentGemCount + 1); });
        // First throws while the form is being built if the button holds no Text, so the button
        // must keep its label even though it is created empty.
        form.m_literals.Add(fewer.Owner.GetBehavioursInChildren<Text>(includeInactive: true).First(), "-1");
        form.m_literals.Add(more.Owner.GetBehavioursInChildren<Text>(includeInactive: true).First(), "+1");
        form.m_btnChange = Ui.PrimaryButton("GemExchange").Named("ExchangeButton");
        form.m_btnChange.OnClick.AddListener(form.Exchange);
        var close = Ui.Button("ItemBack").AsBack().Named("CloseButton");
        close.OnClick.AddListener(() => { form.PlayUISound(UISoundId.CloseButton); form.Close(); });
        var arrow = Ui.Title("");
        arrow.Alignment = TextAnchor.MiddleCenter;
        form.m_literals.Add(arrow, "\u25B6");
        // The parts add up to 80 + 4 + 30 + 4 + 40 = 158, which fits the height of 160 given to
        // the row below.
        SceneObject Side(Image icon, Text name, Text count) => Ui.Column(4, icon.Size(80, 80), name.Height(30), count.Height(40)).Width(200);
        // Each grid gets 2 * 88 + 6 = 182 of height, two rows of six, so up to twelve gems fit; a
        // thirteenth would need a third row and more height.
        var content = Ui.Column(12,
            Ui.Caption("GemGive").Height(26),
            Ui.Grid(new Vector2(86, 88), 6, 6, [.. sources]).Height(2 * 88 + 6),
            form.m_txtEmpty.Height(26),
            Ui.Row(12, Side(form.m_imgLeftGem, form.m_txtLeftGemName, form.m_txtLeftGemCount), arrow.Width(60), Side(form.m_imgRightGem, form.m_txtRightGemName, form.m_txtRightGemCount)).Height(160),
            Ui.Row(10, fewer.Width(90), form.m_currentInput.Width(200), more.Width(90)).Height(64),
            Ui.Caption("GemWant").Height(26),
            Ui.Grid(new Vector2(86, 88), 6, 6, [.. targets]).Height(2 * 88 + 6),
            Ui.Row(12, close.Width(240), form.m_btnChange.Width(240)).Height(72));
        Ui.Dialog("GemExchange", content, 640).Place(TextAnchor.MiddleCenter, new Vector2(640, 1100)).In(f.MainPanel);
        return f.Root;
    }
}
