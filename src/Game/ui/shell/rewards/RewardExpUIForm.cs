using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>"Exp + amount" with a burst of experience icons flying outwards; closes by itself.</summary>
public sealed class RewardExpUIForm : GuiForm
{
    public readonly List<SceneObject> ExpIconSet = new();
    public Text? m_txtExpCount;
    public SceneObject? m_goBand;
    RewardExpUIFormData? m_data;

    /// <summary>Where the band with the amount rests before it rises.</summary>
    static readonly Vector2 BandHome = new(0, 120);

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_data = userData as RewardExpUIFormData;
        if (m_data is null) return;
        foreach (var i in ExpIconSet) i.Rect.AnchoredPosition = Vector2.Zero;
        if (m_txtExpCount is not null)
            m_txtExpCount.Value = MyGameEntry.Localization?.GetString("RewardExp {0}", ExtendTool.GetSplitIntNumber(m_data.ExpCount)) ?? "";
        if (m_goBand is not null) m_goBand.Rect.AnchoredPosition = BandHome;
        if (m_data.ExpCount <= 0) { Close(true); return; }
        SoundExtension.PlayUISoundSafe(UISoundId.RewardExp);
    }

    public override void OnResume()
    {
        base.OnResume();
        if (m_data is { ExpCount: > 0 }) StartRoutine(ExcuteShowExpAnimation());
    }

    static double Now => Runtime.Current?.Clock.Time ?? 0;

    IEnumerator ExcuteShowExpAnimation()
    {
        var t0 = Now;
        while (Now - t0 < 0.6)
        {
            var p = (float)((Now - t0) / 0.6);
            for (var i = 0; i < ExpIconSet.Count; i++)
            {
                var angle = MathF.Tau * i / ExpIconSet.Count;
                ExpIconSet[i].Rect.AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 220 * p;
            }
            if (m_goBand is not null) m_goBand.Rect.AnchoredPosition = BandHome + new Vector2(0, 60 * p);
            yield return null;
        }
        yield return Wait.Seconds(0.8f);
        Close();
    }

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new RewardExpUIForm(), dim: 0);
        var icon = MyGameEntry.MyAssets?.GetIcon("CurrencyType", "Exp");
        var centre = new SceneObject("Burst", f.MainPanel).Place(TextAnchor.MiddleCenter, new Vector2(10, 10), new Vector2(0, 120));
        for (var i = 0; i < 8; i++)
            f.Form.ExpIconSet.Add(Ui.Picture(icon).With(p => p.RaycastTarget = false).Place(TextAnchor.MiddleCenter, new Vector2(56, 56)).In(centre).Owner);
        var band = Ui.Panel(0, Ui.Label("", 40, Theme.Experience, TextAnchor.MiddleCenter).Height(60));
        band.Place(TextAnchor.MiddleCenter, new Vector2(420, 100), BandHome).In(f.MainPanel);
        band.AddBehaviour<CanvasGroup>().BlocksRaycasts = false;
        f.Form.m_txtExpCount = band.GetBehavioursInChildren<Text>().First();
        f.Form.m_goBand = band;
        return f.Root;
    }
}

/// <summary>One counter for keys and one for each gem gained pop up in turn and fly to their targets.</summary>
public sealed class ShowRewardUIForrm : GuiForm
{
    public SceneObject? m_tfParent, m_tfPanel, m_tfKeyPosition, m_tfGemPosition;
    public Text? m_txtKeyCount;
    public readonly List<Text> m_tfGemsCount = new();
    public Curve m_acStart = new(new CurveKey(0, 0, 0, 3), new CurveKey(0.7f, 1.15f), new CurveKey(1, 1));
    public Curve m_acEnd = new(new CurveKey(0, 0, 0, 0), new CurveKey(1, 1, 2, 0));
    ShowRewardUIForrmData? m_data;

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_data = userData as ShowRewardUIForrmData;
        if (m_data is null) return;
        ResetData();
        SoundExtension.PlayUISoundSafe(UISoundId.SplitReward);
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        ResetData();
    }

    void ResetData()
    {
        foreach (var t in m_tfGemsCount.Append(m_txtKeyCount))
        {
            if (t?.Owner.Parent is not { } counter) continue;
            if (m_tfParent is not null) counter.SetParent(m_tfParent, keepWorld: true);
            counter.Rect.LocalScale = Vector2.Zero;
            counter.SetActive(false);
        }
    }

    public override void OnResume()
    {
        base.OnResume();
        if (m_data is not null) StartRoutine(ExcuteAnimation(m_data));
    }

    static double Now => Runtime.Current?.Clock.Time ?? 0;

    IEnumerator ExcuteAnimation(ShowRewardUIForrmData data)
    {
        var delay = data.IsLoopOpen ? 0.05f : 0.15f;
        var running = new List<TimedRoutine>();
        var n = 0;
        if (data.KeyCount > 0 && m_txtKeyCount is not null && m_tfKeyPosition is not null)
            running.Add(StartRoutine(ExcuteShowReward(m_txtKeyCount, data.KeyCount, m_tfKeyPosition, delay * n++)));
        // Gems in the order of their kinds, whatever order the payer filled them in.
        foreach (var (gem, count) in data.GemData.OrderBy(static kv => kv.Key))
            if (count > 0 && (int)gem - 1 is var i && i >= 0 && i < m_tfGemsCount.Count && m_tfGemPosition is not null)
                running.Add(StartRoutine(ExcuteShowReward(m_tfGemsCount[i], count, m_tfGemPosition, delay * n++)));
        yield return Wait.Seconds(delay * n + (data.IsLoopOpen ? 0.6f : 1.2f));
        Close();
    }

    IEnumerator ExcuteShowReward(Text text, int count, SceneObject target, float delay)
    {
        var counter = text.Owner.Parent!;
        yield return Wait.Seconds(delay);
        text.Value = "x" + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        counter.SetActive(true);
        var t0 = Now;
        while (Now - t0 < 0.3) { var s = m_acStart.Evaluate((float)((Now - t0) / 0.3)); counter.Rect.LocalScale = new Vector2(s, s); yield return null; }
        counter.Rect.LocalScale = Vector2.One;
        yield return Wait.Seconds(0.3f);
        if (m_tfPanel is not null) counter.SetParent(m_tfPanel, keepWorld: true);
        SoundExtension.PlayUISoundSafe(UISoundId.PutReward);
        var from = counter.Rect.Position;
        var to = target.Rect.Position;
        t0 = Now;
        while (Now - t0 < 0.4)
        {
            var p = m_acEnd.Evaluate((float)((Now - t0) / 0.4));
            counter.Rect.Position = Vector2.Lerp(from, to, p);
            counter.Rect.LocalScale = new Vector2(1 - 0.6f * p, 1 - 0.6f * p);
            yield return null;
        }
        counter.SetActive(false);
    }

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new ShowRewardUIForrm(), dim: 0);
        var form = f.Form;
        var assets = MyGameEntry.MyAssets;
        form.m_tfPanel = new SceneObject("Panel", f.MainPanel).Fill();
        form.m_tfKeyPosition = new SceneObject("KeyTarget", form.m_tfPanel).Place(TextAnchor.UpperLeft, new Vector2(10, 10), new Vector2(120, -60));
        form.m_tfGemPosition = new SceneObject("GemTarget", form.m_tfPanel).Place(TextAnchor.LowerCenter, new Vector2(10, 10), new Vector2(0, 60));
        var row = Ui.Grid(new Vector2(150, 70), 10, 4).Named("Counters");
        row.Place(TextAnchor.MiddleCenter, new Vector2(640, 260), new Vector2(0, 80)).In(f.MainPanel);
        form.m_tfParent = row;
        Text Counter(Sprite? icon)
        {
            var chip = Ui.Chip(icon, "", 150);
            chip.SetParent(row, keepWorld: false);
            return chip.GetBehavioursInChildren<Text>().First();
        }
        form.m_txtKeyCount = Counter(assets?.GetIcon("CurrencyType", "Key"));
        foreach (var gem in Enum.GetValues<GemType>().Where(g => (int)g is >= 1 and <= 12))
            form.m_tfGemsCount.Add(Counter(assets?.GetIcon("Gem", gem.ToString())));
        return f.Root;
    }
}
