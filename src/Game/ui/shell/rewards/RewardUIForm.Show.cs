using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>The reward's show animation, its sound, the automatic close and what closing tells the game.</summary>
public sealed partial class RewardUIForm
{
    public const int SetSlots = RewardEquipmentSetItem.SetSlots;

    static double Now => Runtime.Current?.Clock.Time ?? 0;

    /// <summary>Covered by another reward, whose sheet dims for both.</summary>
    bool m_sheetUnderReward;

    static IEnumerator Ramp(float seconds, Action<float> apply)
    {
        var t0 = Now;
        float p;
        do
        {
            p = (float)((Now - t0) / seconds);
            apply(Math.Min(p, 1));
            yield return null;
        } while (p < 1);
    }

    public override void OnResume()
    {
        base.OnResume();
        if (m_data is { Show: true }) StartOrStopScaleAnimation(true);
    }

    /// <summary>
    /// Rewards stack when several are paid at once, and a level-up they pay opens its hero's advance over them; the
    /// dim lets a covered one show through, its title standing over the window above, so it waits hidden. Under
    /// another reward its sheet waits hidden too: that reward dims the same, and two sheets this dark leave nothing
    /// of the window below to see (a claim's gold and diamonds over the Activity pop-up were a flat backdrop).
    /// </summary>
    public override void OnCover()
    {
        base.OnCover();
        if (UIGroup?.CurrentForm is not { } top || top == this) return;
        if (top is RewardUIForm or HeroFormHost) m_recttfMainPanel?.SetActive(false);
        m_sheetUnderReward = top is RewardUIForm;
        if (m_sheetUnderReward) m_goTopMask?.SetActive(false);
    }

    public override void OnReveal()
    {
        base.OnReveal();
        m_sheetUnderReward = false;
        m_goTopMask?.SetActive(true);
        m_recttfMainPanel?.SetActive(true);
    }

    /// <summary>A further pop-up over the stack re-sorts this form, which shows its sheet again: it stays hidden.</summary>
    public override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
        if (m_sheetUnderReward) m_goTopMask?.SetActive(false);
    }

    void StartOrStopScaleAnimation(bool value)
    {
        StopRoutine(m_corExcuteScaleAnimation);
        m_corExcuteScaleAnimation = null;
        if (!value) return;
        MakeArtAtRest();
        m_corExcuteScaleAnimation = StartRoutine(ExcuteScaleAnimation());
    }

    /// <summary>
    /// The reward's pictures are made on a worker for the panel at rest, while it fades in unseen: made first for
    /// the growing panel, a picture keeps the pixels of its largest moment (the pop's overshoot) and is resampled
    /// on every frame it stays up, where pixels made at rest are copied one to one.
    /// </summary>
    void MakeArtAtRest()
    {
        if (m_recttfMainPanel is not { } panel || UiRoot.Of(Owner) is not { } root) return;
        var scale = panel.Rect.LocalScale;
        panel.Rect.LocalScale = Vector2.One;
        var made = ArtAhead.Prepare(panel, root.Scale);
        var glows = GlowsAtPopStart(root.Scale);
        panel.Rect.LocalScale = scale;
        if (glows.Count > 0) Workers.After(made, () => { foreach (var (sprite, at) in glows) sprite.PrepareSmall(at); });
    }

    /// <summary>
    /// The pop's first frames show the panel at under half its size; pixels made at just under half serve them all
    /// without mipmaps.
    /// </summary>
    const float PopStartScale = 0.45f;

    /// <summary>
    /// The glows behind the reward, each with the pixels per unit it has as the pop starts: pixels made for that
    /// ahead spare the first frames shrinking the glows' pixels at rest through mipmaps.
    /// </summary>
    List<(Sprite Sprite, float PixelScale)> GlowsAtPopStart(float windowScale)
    {
        var glows = new List<(Sprite, float)>(3);
        foreach (var image in new[] { m_imgBackGroundLightLine, m_imgBackGroundLightPoint, m_imgBackGroundQuality })
            if (image?.ArtWanted(windowScale) is { } art) glows.Add((art.Sprite, art.PixelScale * PopStartScale));
        return glows;
    }

    IEnumerator ExcuteScaleAnimation()
    {
        var kind = m_data?.Reward ?? RewardType.Null;
        if (m_cp is not null) m_cp.Alpha = 0;
        var panel = m_recttfMainPanel ?? Owner;
        panel.Rect.LocalScale = Vector2.Zero;
        if (kind == RewardType.Equipment) yield return Wait.Seconds(0.5f);
        yield return Ramp(0.3f, p => { if (m_cp is not null) m_cp.Alpha = p; });
        switch (kind)
        {
            case RewardType.Equipment when DescribeEquipment((int)(m_data?.Value ?? 0)) is { } e:
                SoundExtension.PlayUISoundSafe(UISoundId.GetGeneralRes + Math.Clamp((int)e.Quality, 1, 6) - 1);
                MyGameEntry.Event?.Raise(this, GetEquipmentEventArgs.Create(e.Quality));
                break;
            case RewardType.Gold: SoundExtension.PlayUISoundSafe(UISoundId.GetGold); break;
            case RewardType.Diamond: SoundExtension.PlayUISoundSafe(UISoundId.GetDiamond); break;
            case RewardType.Key or RewardType.GoldKey: SoundExtension.PlayUISoundSafe(UISoundId.RewardKey); break;
        }
        yield return Ramp(0.3f, p => { var s = m_aniCurve.Evaluate(p); panel.Rect.LocalScale = new Vector2(s, s); });
        panel.Rect.LocalScale = Vector2.One;
        m_btnShare?.Owner.SetActive(ServiceEdition.Issuer() == IssuerType.Kestrovane);
    }

    /// <summary>The countdown runs on real time, so it closes even while the game is paused.</summary>
    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (m_data is not { Show: true, DelayAutoClose: { } left }) return;
        if (left > 0)
        {
            left -= realElapseSeconds;
            m_data.DelayAutoClose = left;
            if (m_txtDelayAutoClose is not null) m_txtDelayAutoClose.Value = Math.Max(0, left).ToString("0", System.Globalization.CultureInfo.InvariantCulture);
            if (left > 0) return;
        }
        if (m_txtDelayAutoClose is not null) m_txtDelayAutoClose.Value = "0";
        m_data.DelayAutoClose = null;
        Close();
    }

    void OnClickedCloseButton()
    {
        Close();
        SoundExtension.PlayUISoundSafe(UISoundId.CloseButton);
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        // The instance is kept for the next reward, which opens with its sheet.
        m_sheetUnderReward = false;
        m_goTopMask?.SetActive(true);
        var hub = MyGameEntry.Event;
        hub?.Raise(this, CloseRewardUIFormEventArgs.Create(null));
        StartOrStopScaleAnimation(false);
        var kind = m_data?.Reward;
        if ((kind == RewardType.Equipment && !isShutdown) || kind == RewardType.EquipmentSet) hub?.Raise(this, RequestAutoSplitEventArgs.Create(null));
        m_isCliamedReward = false;
        var callback = m_data?.DOnCloseCallBack;
        m_data = null;
        callback?.Invoke();
        m_btnShare?.Owner.SetActive(false);
    }

    /// <summary>A quality frame behind a panel: the light lines and points turn slowly behind the reward.</summary>
    public static SceneObject Layout()
    {
        // Nearly opaque: the reward has no panel of its own and opens over busy windows.
        var f = FormLayout.Make(new RewardUIForm(), dim: 0.9f);
        var form = f.Form;
        var assets = MyGameEntry.MyAssets;
        var main = new SceneObject("RewardPanel", f.MainPanel).Place(TextAnchor.MiddleCenter, new Vector2(640, 760), new Vector2(0, 40));
        form.m_recttfMainPanel = main;
        form.m_cp = main.AddBehaviour<CanvasGroup>();
        // The pictures arrive with the reward; an empty picture is made clear, so these are set white to show them.
        Image Frame(string name, float size)
        {
            var i = Ui.Picture(null).With(x => { x.RaycastTarget = false; x.PreserveAspect = true; x.Color = Color.White; }).Named(name);
            i.Place(TextAnchor.MiddleCenter, new Vector2(size, size), new Vector2(0, 40)).In(main);
            return i;
        }
        form.m_imgBackGroundLightLine = Frame("LightLine", 640);
        form.m_imgBackGroundLightLine.Owner.AddBehaviour(new Rotate { Target = form.m_imgBackGroundLightLine.Owner, RotateSpeed = 12 });
        form.m_imgBackGroundLightPoint = Frame("LightPoint", 560);
        form.m_imgBackGroundQuality = Frame("QualityBackGround", 380);
        // Above the panel, clear of where a feat's toast comes to rest (300 units over the middle).
        form.m_txtTitle = Ui.Label("", 44, Theme.TextGold, TextAnchor.MiddleCenter).With(t => t.RichText = true)
            .Place(TextAnchor.UpperCenter, new Vector2(600, 80), new Vector2(0, 70)).In(main);
        // While the panel pops in, its title, views and buttons are shown from pictures made for it at rest, each grown
        // and shrunk as one: painted anew at every size of the pop, the glyphs and the themed pieces cost several times as much.
        void Pops(SceneObject o) => o.AddBehaviour(new KeptLayers { Margin = 12, PopsWith = main });
        Pops(form.m_txtTitle.Owner);

        form.m_redCurrency = RewardCurrencyItem.Build(main, assets);
        form.m_redKey = RewardKeyItem.Build(main, assets, "Key");
        form.m_redGoldKey = RewardKeyItem.Build(main, assets, "GoldKey");
        form.m_rewEquip = RewardEquipmentItem.Build(main, form.OnClickedRes);
        form.m_equipmentSet = RewardEquipmentSetItem.Build(main, form.OnClickedRes);
        foreach (var view in new Behaviour[] { form.m_redCurrency, form.m_redKey, form.m_redGoldKey, form.m_rewEquip, form.m_equipmentSet }) Pops(view.Owner);

        form.m_btnClose = Ui.PrimaryButton("Confirm").AsBack().Named("RewardClose");
        form.m_btnShare = Ui.Button("Share").Named("RewardShare");
        // The row centres what it shows: the pair, or the confirm alone where sharing is hidden.
        var buttons = Ui.Row(16, form.m_btnClose.Size(300, 96), form.m_btnShare.Size(160, 80)).Named("RewardButtons")
            .Place(TextAnchor.LowerCenter, new Vector2(640, 96), new Vector2(0, 30)).In(main);
        Pops(buttons);
        form.m_txtDelayAutoClose = Ui.Caption().With(t => t.Alignment = TextAnchor.MiddleCenter)
            .Place(TextAnchor.LowerCenter, new Vector2(200, 30), new Vector2(0, 0)).In(main);
        return f.Root;
    }
}
