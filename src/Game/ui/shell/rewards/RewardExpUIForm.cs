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

    /// <summary>How far the icons fly out, in layout units: past every edge of the picture.</summary>
    public const float BurstRadius = 1000;

    /// <summary>Seconds the burst and the rising amount take; the pop-up closes when they end.</summary>
    public const float BurstSeconds = 1.5f;

    /// <summary>Units the amount rises over the burst.</summary>
    const float Rise = 300;

    IEnumerator ExcuteShowExpAnimation()
    {
        yield return null;
        var targets = new Vector2[ExpIconSet.Count];
        for (var i = 0; i < targets.Length; i++)
        {
            var p = GameRandom.InsideUnitSphere;
            var flat = new Vector2(p.X, p.Y);
            targets[i] = flat.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(flat) * BurstRadius;
        }
        var t0 = Now;
        float progress;
        do
        {
            progress = Math.Clamp((float)((Now - t0) / BurstSeconds), 0, 1);
            for (var i = 0; i < targets.Length; i++) ExpIconSet[i].Rect.AnchoredPosition = targets[i] * progress;
            if (m_goBand is not null) m_goBand.Rect.AnchoredPosition = BandHome + new Vector2(0, Rise * progress);
            yield return null;
        } while (progress < 1);
        Close();
    }

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new RewardExpUIForm(), dim: 0);
        var icon = MyGameEntry.MyAssets?.GetIcon("CurrencyType", "Exp");
        var centre = new SceneObject("Burst", f.MainPanel).Place(TextAnchor.MiddleCenter, new Vector2(10, 10), new Vector2(0, 120));
        for (var i = 0; i < 10; i++)
            f.Form.ExpIconSet.Add(Ui.Picture(icon).With(p => p.RaycastTarget = false).Place(TextAnchor.MiddleCenter, new Vector2(56, 56)).In(centre).Owner);
        var band = Ui.Panel(0, Ui.Label("", 40, Theme.Experience, TextAnchor.MiddleCenter).Height(60));
        band.Place(TextAnchor.MiddleCenter, new Vector2(420, 100), BandHome).In(f.MainPanel);
        band.AddBehaviour<CanvasGroup>().BlocksRaycasts = false;
        // The band rises on every frame: copied as one kept picture at each place, its panel is not painted anew.
        band.AddBehaviour<KeptLayers>().Margin = 12;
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
    public Curve m_acStart = new(new CurveKey(0, 0, 0, 3), new CurveKey(1, 1, 0, 0));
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
        SetRowLayout(true);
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

    void SetRowLayout(bool on)
    {
        if (m_tfParent?.GetBehaviour<GridLayoutGroup>() is { } grid) grid.Enabled = on;
    }

    /// <summary>Whether the main screen shows a window the counters fly over: the store house, the town or the world map.</summary>
    static bool OverFlyingWindow() =>
        MyGameEntry.MyGameManager?.m_mainUIForm is MainUIForm { CurrentWindowIndex: MainUIForm.StoreHouseIndex or MainUIForm.TownIndex or MainUIForm.WorldMapIndex };

    IEnumerator ExcuteAnimation(ShowRewardUIForrmData data)
    {
        var n = 0;
        if (data.KeyCount > 0 && m_txtKeyCount is not null && m_tfKeyPosition is not null)
        {
            StartRoutine(ExcuteShowReward(m_txtKeyCount, data.KeyCount, m_tfKeyPosition, 0));
            n = 1;
        }
        // Gems in the order of their kinds, whatever order the payer filled them in.
        for (var v = 1; v < Enum.GetValues<GemType>().Length; v++)
        {
            if (!data.GemData.TryGetValue((GemType)v, out var count) || count <= 0) continue;
            if (v - 1 < m_tfGemsCount.Count && m_tfGemPosition is not null)
                StartRoutine(ExcuteShowReward(m_tfGemsCount[v - 1], count, m_tfGemPosition, data.IsLoopOpen ? 0.05f : n * 0.1f));
            n++;
        }
        yield return Wait.Seconds(!data.IsLoopOpen && (OverFlyingWindow() || data.IsChosen) ? n * 0.1f + 1.5f : 0.1f);
        // Closing stops every counter still on its way; the close puts them back.
        Close(true);
    }

    IEnumerator ExcuteShowReward(Text text, int count, SceneObject target, float delay)
    {
        var counter = text.Owner.Parent!;
        text.Value = "x" + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        counter.SetActive(true);
        if (!OverFlyingWindow())
        {
            // Elsewhere the counters only show in their row until the pop-up closes.
            counter.Rect.LocalScale = Vector2.One;
            yield break;
        }
        yield return Wait.Seconds(delay);
        var pop = m_data?.IsLoopOpen == true ? 0f : 0.2f;
        if (pop > 0)
        {
            var t0 = Now;
            float p;
            do
            {
                p = (float)((Now - t0) / pop);
                var s = Math.Clamp(m_acStart.Evaluate(p), 0, 1);
                counter.Rect.LocalScale = new Vector2(s, s);
                yield return null;
            } while (p < 1);
        }
        counter.Rect.LocalScale = Vector2.One;
        yield return Wait.Seconds(0.5f);
        // The counters still waiting keep their places while the others leave the row.
        SetRowLayout(false);
        if (m_tfPanel is not null) counter.SetParent(m_tfPanel, keepWorld: true);
        SoundExtension.PlayUISoundSafe(UISoundId.PutReward);
        var from = counter.Rect.Position;
        var to = target.Rect.Position;
        var start = Now;
        float q;
        do
        {
            q = (float)((Now - start) / 0.5);
            var e = Math.Clamp(m_acEnd.Evaluate(q), 0, 1);
            counter.Rect.Position = Vector2.Lerp(from, to, e);
            counter.Rect.LocalScale = new Vector2(1 - e, 1 - e);
            yield return null;
        } while (q < 1);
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
        // Under the buttons of a reward shown with them (which end 310 units under the middle, its countdown 30 more)
        // and never in their way: between its count and its buttons one row of chips fits, and a salvage brings up
        // to thirteen, four rows.
        row.Place(TextAnchor.MiddleCenter, new Vector2(640, 310), new Vector2(0, -505)).In(f.MainPanel);
        row.AddBehaviour<CanvasGroup>().BlocksRaycasts = false;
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
