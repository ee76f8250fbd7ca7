using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The gem exchange: the gem given and how many, then one button per gem showing what it would bring; a press
/// exchanges at that quote.
/// </summary>
public sealed class ChangeGemUIForm : GuiForm
{
    static readonly GemType[] Gems = [.. Enum.GetValues<GemType>().Where(static g => g != GemType.Null)];

    GemType m_from = GemType.ReforgeGem;
    int m_count = 1;
    Image m_fromIcon = null!;
    Text m_fromText = null!;
    readonly List<Text> m_quotes = new();
    readonly ItemText.Literals m_literals = new();

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (userData is ChangeGemUIFormData data && data.Gem != GemType.Null) m_from = data.Gem;
        m_count = 1;
        m_literals.Apply();
        var hub = MyGameEntry.Event!;
        hub.Subscribe(ChangeGemSuccessEventArgs.EventId, OnChanged);
        hub.Subscribe(GemCountChangedEventArgs.EventId, OnChanged);
        Refresh();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        if (MyGameEntry.Event is { } hub)
            foreach (var id in new[] { ChangeGemSuccessEventArgs.EventId, GemCountChangedEventArgs.EventId })
                if (hub.Check(id, OnChanged)) hub.Unsubscribe(id, OnChanged);
        base.OnClose(isShutdown, userData);
    }

    void OnChanged(object? sender, Framework.EventMessage e) => Refresh();

    void Refresh()
    {
        var gems = MyGameEntry.MyGem;
        var owned = gems?[m_from] ?? 0;
        m_count = Math.Clamp(m_count, 1, Math.Max(1, owned));
        m_fromIcon.Sprite = ItemArt.Gem(m_from);
        m_fromIcon.Color = m_fromIcon.Sprite is null ? Color.Clear : Color.White;
        m_fromText.Value = $"{ItemText.Get(m_from.ToString())}  {m_count} / {ExtendTool.GetSplitIntNumber(owned)}";
        for (var i = 0; i < Gems.Length; i++)
            m_quotes[i].Value = gems is not null && gems.ChangeGem(m_from, m_count, Gems[i], out var n) ? $"+{n}" : "-";
    }

    void Step(int by)
    {
        PlayUISound(UISoundId.Select);
        m_count += by;
        Refresh();
    }

    void Pick(GemType to)
    {
        if (MyGameEntry.MyGem is not { } gems) return;
        if (to == m_from || !gems.ChangeGem(m_from, m_count, to, out _))
        {
            // A press on a gem that brings nothing makes it the one given.
            PlayUISound(UISoundId.Select);
            m_from = to;
            m_count = 1;
            Refresh();
            return;
        }
        PlayUISound(UISoundId.ConfirmButton);
        MyGameEntry.Event?.Raise(this, RequestChangeGemEventArgs.Create(null, m_from, m_count, to));
    }

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new ChangeGemUIForm());
        var form = f.Form;
        form.m_fromIcon = Ui.Picture(null);
        form.m_fromText = Ui.Body("");
        var less = Ui.Button("").Named("LessButton");
        less.OnClick.AddListener(() => form.Step(-10));
        var fewer = Ui.Button("").Named("FewerButton");
        fewer.OnClick.AddListener(() => form.Step(-1));
        var more = Ui.Button("").Named("MoreButton");
        more.OnClick.AddListener(() => form.Step(1));
        var most = Ui.Button("").Named("MostButton");
        most.OnClick.AddListener(() => form.Step(10));
        foreach (var (b, label) in new[] { (less, "-10"), (fewer, "-1"), (more, "+1"), (most, "+10") })
            form.m_literals.Add(b.Owner.GetBehavioursInChildren<Text>(includeInactive: true).First(), label);
        var cells = new List<Node>();
        foreach (var gem in Gems)
        {
            var quote = Ui.Caption("-");
            quote.Alignment = TextAnchor.MiddleCenter;
            form.m_quotes.Add(quote);
            var cell = Ui.Column(2, Ui.Picture(ItemArt.Gem(gem)).Size(64, 64), quote);
            var button = cell.AddBehaviour<Button>();
            cell.AddBehaviour(new Image { Color = Color.Clear });
            cell.Named($"Gem{gem}");
            button.OnClick.AddListener(() => form.Pick(gem));
            cells.Add(cell);
        }
        var close = Ui.Button("ItemBack").Named("CloseButton");
        close.OnClick.AddListener(() => { form.PlayUISound(UISoundId.CloseButton); form.Close(); });
        var panel = Ui.Panel(14,
            Ui.Title("GemExchange"),
            Ui.Row(12, form.m_fromIcon.Size(80, 80), form.m_fromText.Flexible()).Height(90),
            Ui.Row(8, less.Flexible(), fewer.Flexible(), more.Flexible(), most.Flexible()).Height(72),
            Ui.Grid(new Vector2(120, 110), 10, 4, [.. cells]),
            close);
        panel.Place(TextAnchor.MiddleCenter, new Vector2(620, 860)).In(f.MainPanel);
        return f.Root;
    }
}
