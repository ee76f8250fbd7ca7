/*
 * Runs the main screen from set-up to close. OnInit binds the menu, buttons and red dots to the
 * parts Layout stored; OnOpen subscribes to events and covers the screen with the entry mask, and
 * OnClose undoes the subscriptions. OnDepthChanged asks for the seven windows, each of which
 * reports back through OnOpenChildUIFormSuccessEvent; the last one to arrive starts the first
 * slide and the making of pictures ahead. After that, menu taps go through OnMenu, which either
 * slides or refuses a window that is still shut.
 */
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The frame of the game after login: seven windows side by side in a sliding row, the menu that slides
/// between them, the currency counters, red dots and the entry fade. It opens its windows itself.
/// </summary>
public sealed partial class MainUIForm : GuiForm
{
    public const string SortOrderNode = "MainUIFormSortOrder";
    /// <summary>
    /// These are positions in MainWindow.Windows, in the menu and in the sliding row alike, so
    /// reordering the windows means changing them together with the switch in OnDepthChanged.
    /// </summary>
    public const int WindowCount = 7, TownIndex = 1, HeroWindowIndex = 2, BattleWindowIndex = 3, StoreHouseIndex = 0, WorldMapIndex = 4, FurnaceIndex = 6, ShopIndex = 5;

    public Text? m_txtGold, m_txtDiamond;
    public Image? m_imgGold, m_imgDiamond;
    public Button? m_btnActivity, m_btnSetting;
    public Toggle?[] MenuBG = new Toggle?[WindowCount];
    public SceneObject? m_goStoreHouseLock, m_goForgeLock, m_tfSliderUIFormParent;
    /// <summary>
    /// The slide loop ends only when this curve's value reaches 1, so the last key has to stay at 1
    /// or the slide would never finish.
    /// </summary>
    public Curve m_aniCvScroll = new(new CurveKey(0, 0, 0, 2), new CurveKey(1, 1, 0, 0));
    /// <summary>
    /// Scale of a currency figure while it counts: it swells to 1.15 halfway, 0.25 s into the 0.5 s
    /// count, and is back at 1 at the end.
    /// </summary>
    public Curve m_aniCvCurrency = new(new CurveKey(0, 1), new CurveKey(0.5f, 1.15f), new CurveKey(1, 1));
    public CheckTip?[] MenuChecks = new CheckTip?[WindowCount];
    public CheckTip? m_checkActivity;
    public CanvasGroup? m_cgpEnterGameMask;
    TimedRoutine? m_corGold, m_corDiamond, m_corExcuteSliderUIForm;

    /// <summary>
    /// Filled as the windows report open, keyed by window index; slides show and hide the windows
    /// through these groups.
    /// </summary>
    public readonly Dictionary<int, CanvasGroup> ChildForm = new();
    /// <summary>
    /// Changes as a slide starts, not when it arrives, so during the movement it already names the
    /// target window.
    /// </summary>
    public int CurrentWindowIndex { get; private set; }
    public int CachedWindowIndex { get; private set; }

    /// <summary>Whether the store house and the furnace are open; their components set these, the unlock levels answer until then.</summary>
    public static Func<bool> IsStoreHouseDeblock { get; set; } = static () => ReachedLevel(c => c.StroeHouseDeblockLevel);
    public static Func<bool> IsFurnaceDeblock { get; set; } = static () => ReachedLevel(c => c.FurnaceDeblockLevel);

    /// <summary>
    /// Without a config row the answer is false, so the window stays shut. Reaching the level
    /// exactly is enough: for a level of 10, a best hero of 9 is refused and one of 10 let in.
    /// </summary>
    static bool ReachedLevel(Func<DRGameConfig, int> level) =>
        MyGameEntry.MyDataTable?.GetGameConfigDataRow() is { } c && GameDataComponent.HighestHeroLevel() >= level(c);

    /// <summary>The red dots' checks by window, set by the features that own them; none keeps a dot hidden.</summary>
    public static readonly ExcuteCheck?[] WindowChecks = new ExcuteCheck?[WindowCount];

    readonly HubSubscriptions m_subscriptions = new();

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        if (MyGameEntry.MyGameManager is { } gm) gm.m_mainUIForm = this;
        for (var i = 0; i < WindowCount; i++)
        {
            // Each listener needs its own copy: all of them would share the loop variable, which
            // stands at 7 once the loop is over.
            var index = i;
            // Only the toggle turned on acts. Slides set theirs without notifying, so they do not
            // come back through here.
            MenuBG[i]?.OnValueChanged.AddListener(on => { if (on) OnMenu(index); });
        }
        InitRedDots();
        m_btnActivity?.OnClick.AddListener(() => OpenWithClick(UIFormId.ActivityUIForm));
        m_btnSetting?.OnClick.AddListener(() => OpenWithClick(UIFormId.SettingUIForm));
        InitOnLinePanels();
    }

    static void OpenWithClick(UIFormId id)
    {
        MyGameEntry.UI?.OpenUIForm(id);
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var hub = MyGameEntry.Event!;
        On(hub, OpenChildUIFormSuccessEventArgs.EventId, OnOpenChildUIFormSuccessEvent);
        On(hub, CurrencyChangedEventArgs.EventId, OnCurrencyChanged);
        On(hub, HeroUpgradeSuccessEventArgs.EventId, (_, _) => CheckDeblock());
        On(hub, CloseLoginUIFormEventArgs.EventId, (_, _) => EnterFade());
        On(hub, RequestSliderMainUIFormEventArgs.EventId, (_, e) =>
        {
            if (e is RequestSliderMainUIFormEventArgs r) SliderUIForm(true, r.MainUIFormIndex, r.PlaySound, r.AtOnce);
        });
        if (m_imgGold is not null) m_imgGold.Sprite = MyGameEntry.MyAssets?.GetIcon("CurrencyType", "Gold");
        if (m_imgDiamond is not null) m_imgDiamond.Sprite = MyGameEntry.MyAssets?.GetIcon("CurrencyType", "Diamond");
        // Level-ups only report changes from now on, so the present state is marked once here.
        CheckDeblock();
        OpenOnLinePanels();
        // The mask stays opaque until the login form's closing event calls EnterFade.
        m_cgpEnterGameMask?.Owner.SetActive(true);
        if (m_cgpEnterGameMask is not null) m_cgpEnterGameMask.Alpha = 1;
        MyGameEntry.MyAA?.EnterGame();
    }

    /// <summary>
    /// The lambdas above are kept in no field to unsubscribe by, so every subscription is collected
    /// here for OnClose to clear at once.
    /// </summary>
    void On(EventHub hub, int id, EventHandler<EventMessage> handler) =>
        m_subscriptions.On(hub, id, handler);

    public override void OnClose(bool isShutdown, object? userData)
    {
        m_subscriptions.Clear();
        CloseOnLinePanels();
        MyGameEntry.MyAA?.LeaveGame();
        base.OnClose(isShutdown, userData);
    }

    public override void OnResume()
    {
        base.OnResume();
        var data = MyGameEntry.MyGameData;
        // Both figures count up from 0 to the amount held. The routines are kept so that
        // OnCurrencyChanged can stop them first; otherwise two counts would write to the same
        // text.
        m_corGold = StartRoutine(Count(m_txtGold, 0, data?.CurrentGold ?? 0));
        m_corDiamond = StartRoutine(Count(m_txtDiamond, 0, data?.CurrentDiamond ?? 0));
    }

    /// <summary>The windows are asked for on every depth change; the forms table lets each open once.</summary>
    public override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
        MyGameEntry.DataNode?.SetData(SortOrderNode, Depth);
        if (MyGameEntry.UI is not { } ui || m_tfSliderUIFormParent is null) return;
        var row = m_tfSliderUIFormParent;
        for (var i = 0; i < WindowCount; i++)
        {
            // The data type has to match the form at the same index in MainWindow.Windows, as both
            // are picked by i.
            MainWindowFormData data = i switch
            {
                0 => new StoreHouseUIFormData(),
                1 => new TownUIFormData(),
                2 => new MyHeroUIFormData(),
                3 => new BattleUIFormData(),
                4 => new WorldMapUIFormData(),
                5 => new ShopUIFormData(),
                _ => new FurnaceUIFormData(),
            };
            (data.Parent, data.Index, data.Depth) = (row, i, Depth - (i == ShopIndex ? 300 : 100));
            ui.OpenUIForm(MainWindow.Windows[i].Form, data);
        }
    }

    void OnOpenChildUIFormSuccessEvent(object? sender, EventMessage e)
    {
        if (sender is not GuiForm form || e is not OpenChildUIFormSuccessEventArgs a || form.CanvasGroup is not { } group) return;
        // Windows may report in any order, and one that reports twice only replaces its entry, so
        // the count reaches 7 when all different windows are there. The first slide then runs from
        // window 0 to the hero window, without sound.
        ChildForm[a.Index] = group;
        if (ChildForm.Count != WindowCount) return;
        SliderUIForm(true, HeroWindowIndex, playSound: false, atOnce: false);
        MakeWindowArtAhead();
    }

    void OnMenu(int index)
    {
        if (index == StoreHouseIndex && !IsStoreHouseDeblock()) { Refuse(MyGameEntry.MyDataTable?.GetGameConfigDataRow().StroeHouseDeblockLevel ?? 0); return; }
        if (index == FurnaceIndex && !IsFurnaceDeblock()) { Refuse(MyGameEntry.MyDataTable?.GetGameConfigDataRow().FurnaceDeblockLevel ?? 0); return; }
        SliderUIForm(true, index, playSound: true, atOnce: false);
    }

    void Refuse(int level)
    {
        // The tapped toggle is already on, but CurrentWindowIndex has not changed, so the
        // highlight goes back to the open window. Notifying would call OnMenu and start a slide.
        MenuBG[CurrentWindowIndex]?.SetIsOnWithoutNotify(true);
        var text = MyGameEntry.Localization?.GetString("Level {0} Unlockable", level) ?? "";
        MyGameEntry.UI?.OpenUIForm(UIFormId.TipUIForm, new TipUIFormData { Content = text });
        SoundExtension.PlayUISoundSafe(UISoundId.Lock);
    }

    /// <summary>Store house and furnace buttons are dimmed and marked while they are shut, by the same answer the taps get.</summary>
    public void CheckDeblock()
    {
        Mark(MenuBG[StoreHouseIndex], m_goStoreHouseLock, !IsStoreHouseDeblock());
        Mark(MenuBG[FurnaceIndex], m_goForgeLock, !IsFurnaceDeblock());
    }

    static void Mark(Toggle? tab, SceneObject? mark, bool locked)
    {
        mark?.SetActive(locked);
        // Only the first Image found under the tab is tinted, to half brightness while locked.
        if (tab?.Owner.GetBehavioursInChildren<Image>().FirstOrDefault() is { } icon) icon.Color = locked ? new Color(0.5f, 0.5f, 0.5f) : Color.White;
    }
}
