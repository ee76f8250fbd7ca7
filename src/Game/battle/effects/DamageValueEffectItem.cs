using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// A floating damage number or "Miss": it jumps aside along an arc, shakes, fades and returns itself to its pool.
/// Its routines run on the pool service, so they go on while the item is hidden.
/// </summary>
public partial class DamageValueEffectItem : IPooledItem
{
    public Curve m_acvJump = new(new CurveKey(0, 0, 0, 4), new CurveKey(0.45f, 1), new CurveKey(1, 0.6f));
    public Curve m_acvMiss = new(new CurveKey(0, 0, 0, 2), new CurveKey(1, 1));
    public CanvasGroup? m_cgp;
    public Color DamageColor = Color.White, CritDamageColor = Color.FromHex("#ffc94a"), ImmunityDamageColor = Color.FromHex("#8fd8ff");
    public Text? m_txtDamageValue;
    /// <summary>The coin beside an amount in gold; hidden for every other number.</summary>
    public Image? m_imgIcon;
    TimedRoutine? m_corExcuteShakeEffect, m_corJumpEffect, m_corStartMiss;

    static Behaviour Host => (Behaviour?)MyGameEntry.MyItemObjectPool ?? throw new InvalidOperationException("No pool service.");
    static double Now => Runtime.Current?.Clock.Time ?? 0;

    /// <summary>The holder's rectangle in its own units, when the number's whole flight must stay inside it.</summary>
    public RectF? Bounds { get; set; }

    public void OnSpawn() { }

    public void OnUnspawn() { }

    /// <summary>How far the landed number's shake moves it, in layout units.</summary>
    const float ShakeReach = 5;

    /// <summary>The number's sizes are given in the item's own units; the item is drawn half as large again.</summary>
    const float FontScale = 1.5f;

    void SetFont(int size)
    {
        if (m_txtDamageValue is null) return;
        m_txtDamageValue.FontSize = size * FontScale;
        m_txtDamageValue.MaxSize = size * FontScale;
    }

    public void SetDamageValue(int damageValue, bool crit, bool isImmunity, CampType camp)
    {
        if (m_txtDamageValue is null) return;
        m_txtDamageValue.Value = damageValue.ToString();
        SetIcon(null);
        SetFont(crit ? 30 : 20);
        m_txtDamageValue.Color = isImmunity ? ImmunityDamageColor : crit ? CritDamageColor : DamageColor;
        m_txtDamageValue.Rect.AnchoredPosition = Vector2.Zero;
        Lasting = false;
        StartJumpEffect(true);
    }

    public void ShowMiss()
    {
        if (m_txtDamageValue is null) return;
        SetFont(30);
        m_txtDamageValue.Color = CritDamageColor;
        m_txtDamageValue.Value = "Miss";
        SetIcon(null);
        m_txtDamageValue.Rect.AnchoredPosition = Vector2.Zero;
        Lasting = false;
        StartMiss(true);
    }

    /// <summary>Regained HP or MP ("+108", "HP+108") in the colour of its bar, rising straight up as a miss does.</summary>
    public void ShowRecover(string text, bool hp) => ShowLasting(text, hp ? Theme.Health : Theme.Mana);

    /// <summary>A map event's amount (a box's gold beside its <paramref name="icon"/>, "HP-40") in gold, rising
    /// straight as regained HP does.</summary>
    public void ShowAmount(string text, Sprite? icon = null) => ShowLasting(text, Theme.TextGold, icon);

    void ShowLasting(string text, Color color, Sprite? icon = null)
    {
        if (m_txtDamageValue is null) return;
        SetFont(20);
        m_txtDamageValue.Color = color;
        m_txtDamageValue.Value = text;
        m_txtDamageValue.Rect.AnchoredPosition = Vector2.Zero;
        SetIcon(icon);
        Lasting = true;
        StartMiss(true);
    }

    /// <summary>The coin's side and the room between it and the text, in layout units.</summary>
    const float IconSize = 40, IconGap = 4;

    /// <summary>Puts the coin just left of the text, or hides it.</summary>
    void SetIcon(Sprite? icon)
    {
        if (m_imgIcon is null) return;
        m_imgIcon.Owner.SetActive(icon is not null);
        if (icon is null || m_txtDamageValue is null) return;
        m_imgIcon.Sprite = icon;
        m_imgIcon.Rect.AnchoredPosition = new Vector2(-(m_txtDamageValue.PreferredWidth + IconSize) / 2 - IconGap, 0);
    }

    /// <summary>The width the coin adds to the number, when it shows.</summary>
    float IconRoom => m_imgIcon is { Owner.ActiveSelf: true } ? IconSize + IconGap : 0;

    /// <summary>Whether the number tells regained HP or MP or a map event's amount, seldom shown: it keeps to the
    /// column of whom or what it tells of, and no hit number takes its place while it flies.</summary>
    public bool Lasting { get; private set; }

    public void ResetData()
    {
        if (m_txtDamageValue is null) return;
        m_txtDamageValue.Value = "";
        SetIcon(null);
        SetFont(25);
    }

    static void Restart(ref TimedRoutine? handle, bool value, Func<IEnumerator> body)
    {
        if (handle is not null) Host.StopRoutine(handle);
        handle = value ? Host.StartRoutine(body()) : null;
    }

    public void StartJumpEffect(bool value) => Restart(ref m_corJumpEffect, value, ExcuteJumpEffect);
    public void StartShakeEffect(bool value) => Restart(ref m_corExcuteShakeEffect, value, ExcuteShakeEffect);
    public void StartMiss(bool value) => Restart(ref m_corStartMiss, value, ExcuteMiss);

    IEnumerator ExcuteJumpEffect()
    {
        if (m_cgp is not null) m_cgp.Alpha = 1;
        var (r1, r2, r3) = (GameRandom.Value, GameRandom.Value, GameRandom.Value);
        var endX = r1 <= 0.5f ? -(1 + r2) : 1 + r2;
        var endY = 2 + r3;
        var sideways = endX * 60;
        endY *= FitFlight(ref sideways, endY * 60 * Highest(m_acvJump));
        m_straight = false;
        if (!StandClear(ref sideways, 0))
        {
            m_corJumpEffect = null;
            Leave();
            yield break;
        }
        endX = sideways / 60;
        Sideways = sideways;
        m_jumpStart = Now;
        // The arc, a step a frame until the jump's time is up, in this routine: every hit jumps, and a nested timed
        // routine would cost each a routine, a closure and a stack of routines.
        float t;
        do
        {
            t = JumpShare(Now);
            if (m_txtDamageValue is not null) m_txtDamageValue.Rect.AnchoredPosition = new Vector2(t * endX * 60, m_acvJump.Evaluate(t) * endY * 60);
            yield return Wait.Frame;
        }
        while (t < 1f);
        StartShakeEffect(true);
    }

    IEnumerator ExcuteShakeEffect()
    {
        if (m_cgp is not null) m_cgp.Alpha = 1;
        var remaining = 0.3f;
        var basePosition = m_txtDamageValue?.Rect.AnchoredPosition ?? Vector2.Zero;
        while (remaining > 0 && Owner.ActiveInHierarchy && IsActiveAndEnabled)
        {
            var r = GameRandom.OnUnitSphere;
            if (m_txtDamageValue is not null) m_txtDamageValue.Rect.AnchoredPosition = basePosition + new Vector2(r.X, r.Y) * ShakeReach;
            yield return Wait.Frame;
            remaining -= Runtime.Current?.Clock.DeltaTime ?? remaining;
        }
        var start = Now;
        while (true)
        {
            if (!Owner.ActiveInHierarchy) { Return(); yield break; }
            var p = (float)((Now - start) / 0.3);
            if (m_cgp is not null) m_cgp.Alpha = 1 - Math.Clamp(p, 0, 1);
            if (p >= 1) break;
            yield return Wait.Frame;
        }
        Return();
    }

    IEnumerator ExcuteMiss()
    {
        var from = Rect.AnchoredPosition;
        var since = Now;
        while (true)
        {
            if (m_cgp is not null) m_cgp.Alpha = 1;
            Rect.AnchoredPosition = from;
            var none = 0f;
            m_rise = 200 * FitFlight(ref none, 200);
            Sideways = 0;
            m_straight = true;
            if (StandClear(ref none, Now - since)) break;
            if (!Lasting)
            {
                m_corStartMiss = null;
                Leave();
                yield break;
            }
            // Its column is full from top to bottom: it waits unseen, so as not to be shown away from its hero.
            if (m_cgp is not null) m_cgp.Alpha = 0;
            yield return Wait.Frame;
        }
        m_riseFrom = Rect.AnchoredPosition.Y;
        var rise = m_rise;
        yield return Timed.Over(0.5f, t =>
        {
            if (m_txtDamageValue is not null) m_txtDamageValue.Rect.AnchoredPosition = new Vector2(0, rise * Math.Clamp(m_acvMiss.Evaluate(t), 0, 1));
        });
        yield return Timed.Over(0.5f, p => { if (m_cgp is not null) m_cgp.Alpha = 1 - Math.Clamp(p, 0, 1); });
        Return();
    }

    void Return() => BattleEffects.Return(this);

    public static SceneObject Layout()
    {
        var root = new SceneObject(nameof(DamageValueEffectItem)).Place(TextAnchor.MiddleCenter, new Vector2(10, 10));
        var item = root.AddBehaviour<DamageValueEffectItem>();
        item.m_cgp = root.AddBehaviour<CanvasGroup>();
        item.m_cgp.BlocksRaycasts = false;
        item.m_txtDamageValue = Ui.Label("", 25, Color.White, TextAnchor.MiddleCenter).With(t => t.Wrap = false).Place(TextAnchor.MiddleCenter, new Vector2(200, 64)).In(root);
        item.m_imgIcon = Ui.Picture(null).With(static i => { i.Color = Color.White; i.PreserveAspect = true; i.RaycastTarget = false; });
        item.m_imgIcon.Owner.Name = "CurrencyIcon";
        item.m_imgIcon.Owner.Place(TextAnchor.MiddleCenter, new Vector2(IconSize, IconSize)).In(item.m_txtDamageValue.Owner);
        item.m_imgIcon.Owner.SetActive(false);
        return root;
    }
}
