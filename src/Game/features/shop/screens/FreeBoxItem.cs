/*
 * Shows one free box of the shop's record and passes taps on. SetData picks the box by index,
 * draws it and hooks three callbacks to its timer; from then on the timer drives the look, with
 * ShowCounting while it runs and ShowReady when it ends. The hub brings the rest: a successful
 * opening plays OpenLook, and closing the reward form shuts the box again. The callbacks hang on
 * the record's timer and not on the item, so they must come off before m_index changes.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

/// <summary>One free box of the shop window: its count-down, its ready look, and the tap that opens it.</summary>
public partial class FreeBoxItem
{
    public Image m_imgBG = null!, m_imgBoxIcon = null!;
    public SceneObject m_goTimerPanel = null!, m_goBoxEnabledStarEffect = null!, m_goBoxEnabledBestEffect = null!, m_goOpenEffect = null!;

    /// <summary>The light behind a ready box; its stars sparkle in front of it.</summary>
    public SceneObject m_goReadyHalo = null!;
    public Text m_txtTimer = null!, m_txtEnabled = null!;
    public Button m_btnBox = null!;

    int? m_index;
    TimedRoutine? m_open;
    readonly HubSubscriptions m_events = new();
    /// <summary>
    /// Made once in OnCreate and shared by SetData and Unbind, so moving the item to another box
    /// makes no new delegates.
    /// </summary>
    Action<string, object?>? m_onStart, m_onEnd;
    Action<string, float, object?>? m_onUpdate;
    List<ParticleSystem> m_particles = [];

    /// <summary>
    /// Looked up at each read; null while no index is set or the shop has no such box.
    /// </summary>
    public FreeBoxData? BoxData => m_index is { } i ? MyGameEntry.MyShop?[i] : null;

    protected override void OnCreate()
    {
        ShopArt.Click(m_btnBox, OnClickedOpenBoxButton);
        m_particles = ShopEffects.Collect(Owner);
        m_onStart = OnFreeBoxTimerStart;
        m_onUpdate = OnFreeBoxTimerUpdate;
        m_onEnd = OnFreeBoxTimerEnd;
    }

    protected override void OnEnable()
    {
        m_events.On(OpenBoxSuccessEventArgs.EventId, (_, e) => OnOpenBoxSuccessEvent((OpenBoxSuccessEventArgs)e));
        m_events.On(CloseRewardUIFormEventArgs.EventId, (_, _) => OnCloseRewardUIFormEvent());
        ResetData();
    }

    protected override void OnDisable()
    {
        m_events.Clear();
        // Must run before ResetData: Unbind finds the timer through m_index, which ResetData sets
        // to null.
        Unbind();
        ResetData();
    }

    void Unbind()
    {
        if (BoxData?.Timer is not { } t) return;
        t.DOnStart -= m_onStart;
        t.DOnUpdate -= m_onUpdate;
        t.DOnEnd -= m_onEnd;
    }

    public void ResetData()
    {
        m_index = null;
        m_goTimerPanel.SetActive(false);
        m_txtTimer.Value = "";
        m_txtEnabled.Value = ShopNeighbours.Text("Enabled");
        m_goOpenEffect.SetActive(false);
    }

    public void SetData(int index)
    {
        // The former box's timer has to let go first, or its ticks would go on drawing on an item
        // that now stands for another box. It also keeps a second call with the same index from
        // hooking the callbacks twice.
        Unbind();
        ResetData();
        m_index = index;
        if (BoxData is not { } box) return;
        var colours = MyGameEntry.MyDataTable!.GetGameConfigDataRow().BoxQualityColors;
        // Quality 1 is the first colour, so quality 4 reads index 3; a value outside the list
        // leaves the colour unchanged.
        var q = (int)box.Quality - 1;
        if (q >= 0 && q < colours.Count) m_imgBG.Color = colours[q].WithAlpha(0.45f);
        ShowBox(false, box.Quality);
        if (box.Timer is { } t)
        {
            t.DOnStart += m_onStart;
            t.DOnUpdate += m_onUpdate;
            t.DOnEnd += m_onEnd;
        }
        // Draws the present state at once, since the callbacks speak only when the timer next
        // starts, ticks or ends.
        Check();
        SetOrderLayer();
    }

    public void SetOrderLayer() => ShopEffects.SetOrderLayer(m_particles);

    void ShowBox(bool open, BoxQualityType quality) => ShopArt.ShowBox(m_imgBoxIcon, open, quality);

    public void Check()
    {
        // A missing timer counts as 0 seconds left, so such a box shows as ready.
        var left = BoxData?.Timer?.SurplusSecond ?? 0;
        m_goTimerPanel.SetActive(left > 0);
        if (left > 0) ShowCounting();
        else ShowReady();
    }

    void OnFreeBoxTimerStart(string label, object? userData) => ShowCounting();
    void OnFreeBoxTimerUpdate(string label, float fraction, object? userData) => ShowCounting();
    void OnFreeBoxTimerEnd(string label, object? userData) => ShowReady();

    void ShowCounting()
    {
        // Needed here as well as in Check, because the timer's callbacks come straight to this
        // method.
        m_goTimerPanel.SetActive(true);
        m_txtEnabled.Owner.SetActive(false);
        m_goBoxEnabledStarEffect.SetActive(false);
        m_goReadyHalo.SetActive(false);
        m_goBoxEnabledBestEffect.SetActive(false);
        // The cast drops the fraction: 59.9 seconds left shows as 59, and 0.4 as 0.
        var seconds = (int)(BoxData?.Timer?.SurplusSecond ?? 0);
        if (!m_timerShown.Unchanged(m_txtTimer, seconds)) m_timerShown.Show(TimerComponent.GetTimeFormat(seconds));
    }

    // Shown at every tick of the box's timer; formatted once a second.
    CachedText m_timerShown;

    void ShowReady()
    {
        m_goTimerPanel.SetActive(false);
        m_txtEnabled.Owner.SetActive(true);
        m_goBoxEnabledStarEffect.SetActive(true);
        m_goReadyHalo.SetActive(true);
        // Without a box this compares null with Epic, which is false, so the effect stays off.
        m_goBoxEnabledBestEffect.SetActive(BoxData?.Quality > BoxQualityType.Epic);
    }

    /// <summary>
    /// A ready box opens; a counting one offers the speed-up while any is left today, and otherwise asks the shop,
    /// which answers with its refusal sound.
    /// </summary>
    void OnClickedOpenBoxButton()
    {
        if (m_index is not { } i) return;
        // Comparisons with null are false, so a box without a timer goes straight on to the open
        // request below.
        if (BoxData?.Timer?.SurplusSecond > 0 && MyGameEntry.MyShop?.FreeBoxTodayTimeSpeedUpSurplusCount > 0 && ShopNeighbours.FormsReady)
        {
            MyGameEntry.UI!.OpenUIForm(UIFormId.FreeBoxTimeSpeedUpUIForm, i);
            SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
            return;
        }
        // Only a request: the tile changes when OpenBoxSuccessEventArgs comes back for this index.
        MyGameEntry.Event!.Raise(this, RequestOpenFreeBoxEventArgs.Create(null, i));
    }

    void OnOpenBoxSuccessEvent(OpenBoxSuccessEventArgs e)
    {
        // Each enabled item hears each opening; only the one showing the opened free box goes on.
        if (BoxData is not { } box || e.Box != BoxType.FreeBox || e.Index != box.Index) return;
        if (m_open is { IsRunning: true }) StopRoutine(m_open);
        // Read before the wait in OpenLook, so a record that changes in those 0.3 seconds does not
        // alter the opened picture.
        var quality = box.Quality;
        m_open = StartRoutine(OpenLook(quality));
    }

    IEnumerator OpenLook(BoxQualityType quality)
    {
        yield return Wait.Seconds(0.3f);
        ShowBox(true, quality);
        // Switching off first makes the burst play from the start even if it was left on by an
        // earlier opening.
        m_goOpenEffect.SetActive(false);
        m_goOpenEffect.SetActive(true);
    }

    void OnCloseRewardUIFormEvent()
    {
        // m_open stays set after its routine has finished, so it marks a box opened since the last
        // close; other items skip the reset.
        if (m_open is null || BoxData is not { } box) return;
        // If the form closes within the 0.3 second wait, a routine left running would show the box
        // open after this reset.
        if (m_open.IsRunning) StopRoutine(m_open);
        m_open = null;
        m_goOpenEffect.SetActive(false);
        ShowBox(false, box.Quality);
    }
}
