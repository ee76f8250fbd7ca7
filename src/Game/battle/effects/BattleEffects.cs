using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Framework;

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
        yield return Timed.Over(JumpSeconds, t =>
        {
            if (m_txtDamageValue is not null) m_txtDamageValue.Rect.AnchoredPosition = new Vector2(t * endX * 60, m_acvJump.Evaluate(t) * endY * 60);
        });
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

    static float Highest(Curve curve)
    {
        var top = 0f;
        for (var i = 0; i <= 20; i++) top = MathF.Max(top, curve.Evaluate(i / 20f));
        return top;
    }

    /// <summary>
    /// Fits a flight <paramref name="sideways"/> across and <paramref name="rise"/> up, with its shake, inside
    /// <see cref="Bounds"/>: a jump towards a near edge turns the other way, the number moves in from an edge, and
    /// under the top it starts somewhat lower and flies a flatter arc. Answers the share of the rise that is kept.
    /// </summary>
    float FitFlight(ref float sideways, float rise)
    {
        if (Bounds is not { } b || m_txtDamageValue is not { } text) return 1;
        const float Shake = ShakeReach;
        var half = new Vector2(text.PreferredWidth / 2 + Shake, text.PreferredHeight / 2 + Shake);
        var p = Rect.AnchoredPosition;
        if (p.X + sideways + half.X > b.XMax || p.X + sideways - half.X < b.X) sideways = -sideways;
        var x = Fit(p.X, b.X + half.X - MathF.Min(0, sideways), b.XMax - half.X - MathF.Max(0, sideways));
        // Close under the top the number starts lower, so that it still rises by at least this share of its arc.
        const float KeptRise = 0.6f;
        var top = b.YMax - half.Y;
        var y = Fit(MathF.Min(p.Y, top - KeptRise * rise), b.Y + half.Y, top);
        Rect.AnchoredPosition = new Vector2(x, y);
        return rise <= 0 ? 1 : Math.Clamp((top - y) / rise, 0, 1);
    }

    /// <summary>How far across the number's jump carries it, signed; a miss rises straight up.</summary>
    public float Sideways { get; private set; }

    // A number rising straight (a miss, regained HP or MP): where the item starts on the holder and how far its text
    // rises, in layout units.
    bool m_straight;
    float m_riseFrom, m_rise;

    /// <summary>The jump carries the number across evenly over this time.</summary>
    const float JumpSeconds = 0.5f;

    double m_jumpStart = double.NegativeInfinity;

    /// <summary>The middle of the number's text across the holder at clock time <paramref name="t"/>, from now on.</summary>
    float CentreXAt(double t) => Centre.X + Sideways * (JumpShare(t) - JumpShare(Now));

    float JumpShare(double t) => Math.Clamp((float)((t - m_jumpStart) / JumpSeconds), 0, 1);

    /// <summary>
    /// Whether a text of half width <paramref name="half"/> leaving <paramref name="x"/> now on a jump of
    /// <paramref name="course"/> comes within a column of this number during the flights of both (arcs rise and
    /// fall through the whole lane, so two numbers in one column meet sooner or later). Both move evenly, so
    /// looking where either's jump ends, and whether they pass each other between, is enough.
    /// </summary>
    bool Meets(float x, float half, float course)
    {
        var now = Now;
        var reach = Half.X + half + Gap;
        float Apart(double t) => x + course * Math.Clamp((float)((t - now) / JumpSeconds), 0, 1) - CentreXAt(t);
        var before = Apart(now);
        if (MathF.Abs(before) < reach) return true;
        foreach (var t in (ReadOnlySpan<double>)[Math.Clamp(m_jumpStart + JumpSeconds, now, now + JumpSeconds), now + JumpSeconds])
        {
            var apart = Apart(t);
            if (MathF.Abs(apart) < reach || MathF.Sign(apart) != MathF.Sign(before)) return true;
            before = apart;
        }
        return false;
    }

    /// <summary>
    /// Moves a new number that would share a column with a number still shown on the same holder to the nearest
    /// place beside one of them that clears them all, so that hits close together stay readable. Ahead of the
    /// other along its jump it takes that jump's course; behind it, it jumps away: either way the gap between the
    /// two only widens. A miss, which rises straight, stands behind the other or beyond the end of its jump, or a
    /// row under numbers rising straight. Answers false when the new number is not to be shown at all, or, for
    /// regained HP or MP or an amount that has waited <paramref name="waited"/> seconds, not to be shown yet.
    /// </summary>
    bool StandClear(ref float sideways, double waited)
    {
        if (Owner.Parent is not { } holder || m_txtDamageValue is not { } text) return true;
        var half = new Vector2(text.PreferredWidth, text.PreferredHeight) / 2;
        if (!Crowded(holder, Centre.X, half, sideways)) return true;
        // Regained HP or MP and a map event's amount keep to the column of whom or what they tell of, a row under
        // the others there, rather than being carried along the lane beside every number in flight: the hit numbers
        // in that column give way to them. Where no row is left under the others they wait for one, for a while
        // at most, and then rise from the lowest row.
        if (Lasting)
        {
            s_inWay.Clear();
            foreach (var child in holder.Children)
                if (Shown(child) is { Lasting: false } other && other.Meets(Centre.X, half.X, 0))
                    s_inWay.Add(other);
            foreach (var other in s_inWay) other.GiveWay();
            s_inWay.Clear();
            if (!Crowded(holder, Centre.X, half, sideways) || Below(holder, half)) return true;
            if (waited < LongestWait) return false;
            Lowest(half);
            return true;
        }
        if (Beside(holder, half, ref sideways) || m_straight && Below(holder, half)) return true;
        // In a crowd with no clear column left (a party struck by three at once), the numbers in the way of this
        // one's flight give way to it: the newest reads whole rather than all of them on top of one another. Regained
        // HP or MP and map events' amounts, shown seldom, are the exception: a hit in their way is the one left out.
        s_inWay.Clear();
        foreach (var child in holder.Children)
            if (Shown(child) is { } other && other.Meets(Centre.X, half.X, sideways))
                s_inWay.Add(other);
        var kept = s_inWay.Exists(o => o.Lasting);
        if (!kept)
            foreach (var other in s_inWay) other.GiveWay();
        s_inWay.Clear();
        return !kept;
    }

    /// <summary>How long regained HP or MP waits for a row in its column, in seconds: a little longer than a number's flight.</summary>
    const double LongestWait = 1.2;

    /// <summary>Moves a number rising straight to the holder's lowest row, when no row under the others is left.</summary>
    void Lowest(Vector2 half)
    {
        if (Bounds is not { } b) return;
        Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = b.Y + half.Y + ShakeReach };
    }

    /// <summary>
    /// Moves a number rising straight a row under the numbers in its column, when those all rise straight too,
    /// rising no higher than any of them: started no earlier and no higher, it then trails each of them by at
    /// least the row for the whole flight. Answers whether that row is inside the holder.
    /// </summary>
    bool Below(SceneObject holder, Vector2 half)
    {
        var (x, y, rise) = (Centre.X, float.PositiveInfinity, m_rise);
        foreach (var child in holder.Children)
        {
            if (Shown(child) is not { } other || !other.Meets(x, half.X, 0)) continue;
            if (!other.m_straight) return false;
            y = MathF.Min(y, other.m_riseFrom - other.Half.Y - half.Y - Gap);
            rise = MathF.Min(rise, other.m_rise);
        }
        if (float.IsPositiveInfinity(y) || Bounds is { } b && y - half.Y < b.Y) return false;
        Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = y };
        m_rise = rise;
        return true;
    }

    // Kept between numbers so that a crowd allocates nothing.
    static readonly List<DamageValueEffectItem> s_inWay = new();

    /// <summary>Leaves the lane at once for a newer number: its flight ends and it goes back to its pool.</summary>
    void GiveWay()
    {
        StartJumpEffect(false);
        StartShakeEffect(false);
        StartMiss(false);
        Leave();
    }

    void Leave()
    {
        if (m_txtDamageValue is not null) m_txtDamageValue.Value = "";
        Return();
    }

    /// <summary>Moves the number to the nearest fitting place beside another that clears every column; answers
    /// whether there was one.</summary>
    bool Beside(SceneObject holder, Vector2 half, ref float sideways)
    {
        var me = Centre;
        var jumps = sideways != 0;
        var (bestX, bestCourse, found) = (0f, 0f, false);
        foreach (var child in holder.Children)
        {
            if (Shown(child) is not { } other) continue;
            var reach = other.Half.X + half.X + Gap;
            var way = other.Sideways != 0 ? MathF.Sign(other.Sideways) : jumps ? MathF.Sign(sideways) : 1;
            for (var side = 0; side < 2; side++)
            {
                var ahead = side == 0;
                // A miss ahead of a jump stands beyond where that jump ends.
                var beyond = !jumps && ahead ? MathF.Abs(other.Sideways) : 0;
                var at = other.Centre.X + (ahead ? way : -way) * (reach + beyond);
                if (found && MathF.Abs(at - me.X) >= MathF.Abs(bestX - me.X)) continue;
                var wanted = ahead ? MathF.Max(MathF.Abs(sideways), MathF.Abs(other.Sideways)) : MathF.Abs(sideways);
                var direction = ahead ? way : -way;
                // Short of the edge a jump is shortened, but ahead of another jump never below that one's.
                var course = jumps ? direction * MathF.Min(wanted, Room(at, half.X, direction)) : 0;
                if (!Fits(at, half.X, course) || jumps && ahead && MathF.Abs(course) < MathF.Abs(other.Sideways)
                    || Crowded(holder, at, half, course)) continue;
                (bestX, bestCourse, found) = (at, course, true);
            }
        }
        if (!found) return false;
        Rect.AnchoredPosition = Rect.AnchoredPosition with { X = bestX - Lift.X };
        sideways = bestCourse;
        return true;
    }

    /// <summary>Room left between two numbers' texts: both shakes and a little more, in layout units.</summary>
    const float Gap = 2 * ShakeReach + 4;

    /// <summary>The text's offset inside the item.</summary>
    Vector2 Lift => m_txtDamageValue?.Rect.AnchoredPosition ?? Vector2.Zero;

    Vector2 Centre => Rect.AnchoredPosition + Lift;

    // The coin counts on both sides, so that a number with its coin is kept clear as one of its full width.
    Vector2 Half => m_txtDamageValue is { } t ? new Vector2(t.PreferredWidth / 2 + IconRoom, t.PreferredHeight / 2) : Vector2.Zero;

    bool Fits(float x, float half, float sideways) =>
        Bounds is not { } b || (x - half - ShakeReach + MathF.Min(0, sideways) >= b.X && x + half + ShakeReach + MathF.Max(0, sideways) <= b.XMax);

    /// <summary>How far a text of the given half width at <paramref name="x"/> may jump the given way inside the holder.</summary>
    float Room(float x, float half, float way) =>
        Bounds is not { } b ? float.PositiveInfinity : MathF.Max(0, way > 0 ? b.XMax - (x + half + ShakeReach) : x - half - ShakeReach - b.X);

    /// <summary>Another number on show on the holder, or none.</summary>
    DamageValueEffectItem? Shown(SceneObject child) =>
        child != Owner && child.ActiveInHierarchy && child.GetBehaviour<DamageValueEffectItem>() is { } other
        && other.m_txtDamageValue is { Value.Length: > 0 } && other.m_cgp is not { Alpha: <= 0 } ? other : null;

    /// <summary>Whether a text of the given half size leaving <paramref name="x"/> on a jump of <paramref name="course"/>
    /// meets another number on show.</summary>
    bool Crowded(SceneObject holder, float x, Vector2 half, float course)
    {
        foreach (var child in holder.Children)
            if (Shown(child) is { } other && other.Meets(x, half.X, course)) return true;
        return false;
    }

    /// <summary>A value brought inside [low, high]; the middle of the two when the room is too small for the flight.</summary>
    static float Fit(float v, float low, float high) => low > high ? (low + high) / 2 : Math.Clamp(v, low, high);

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

/// <summary>The frame lists of the sprite effects: each sprite in order on the image, one frame time apiece.</summary>
static class FrameEffects
{
    public static IEnumerator Frames(Image? image, List<Sprite> sprites, float frameTime, bool native)
    {
        foreach (var s in sprites)
        {
            if (image is not null)
            {
                image.Sprite = s;
                if (native) image.SetNativeSize();
            }
            yield return Wait.Seconds(frameTime);
        }
    }

    /// <summary>Shown at once, the frames at a tenth of a second each, then faded out by the given alpha a second.</summary>
    public static IEnumerator FramesThenFade(Image? image, List<Sprite> sprites, CanvasGroup? group, float fadePerSecond)
    {
        if (group is not null) group.Alpha = 1;
        yield return Frames(image, sprites, 0.1f, true);
        while (group is { Alpha: > 0 })
        {
            group.Alpha -= fadePerSecond * (Runtime.Current?.Clock.DeltaTime ?? 1f);
            yield return Wait.Frame;
        }
    }

    public static SceneObject Layout<T>(string atlas, Vector2 size, Action<T, Image, CanvasGroup, List<Sprite>> bind) where T : Behaviour, new() =>
        Layout<T>(atlas, size, size, 0, (i, img, g, s, _) => bind(i, img, g, s));

    /// <summary>
    /// A pooled item of the atlas's frames: a root of the given size and, lifted above its centre, the picture
    /// the frames play on.
    /// </summary>
    public static SceneObject Layout<T>(string atlas, Vector2 size, Vector2 picture, float lift, Action<T, Image, CanvasGroup, List<Sprite>, SceneObject> bind)
        where T : Behaviour, new()
    {
        var root = new SceneObject(typeof(T).Name).Place(TextAnchor.MiddleCenter, size);
        var item = root.AddBehaviour<T>();
        var group = root.AddBehaviour<CanvasGroup>();
        group.BlocksRaycasts = false;
        // A picture made without a sprite starts clear; the frames come later, so it is made white.
        var image = Ui.Picture(null).With(p => (p.RaycastTarget, p.Color) = (false, Color.White)).Place(TextAnchor.MiddleCenter, picture, new Vector2(0, lift)).In(root);
        var sprites = new List<Sprite>();
        for (var i = 0; MyGameEntry.MyAssets?.GetIcon(atlas, i.ToString(CultureInfo.InvariantCulture)) is { } s; i++) sprites.Add(s);
        bind(item, image, group, sprites, root);
        return root;
    }
}

/// <summary>The flash of a landed hit.</summary>
public partial class BaseDamageItem : IPooledItem
{
    public Image? m_imgEffect;
    public List<Sprite> SpriteSet = new();
    public float m_speed = 0.1f;
    TimedRoutine? m_cor;

    public void OnSpawn() => m_cor = null;
    public void OnUnspawn() => m_cor = null;
    public void Release(bool isShutdown) => m_cor = null;

    public void ShowEffect()
    {
        if (m_cor is not null) StopRoutine(m_cor);
        m_cor = null;
        if (!IsActiveAndEnabled)
        {
            Log.Error("XXXXXXXXXXXXX");
            BattleEffects.Return(this);
            return;
        }
        m_cor = StartRoutine(Play());
    }

    IEnumerator Play()
    {
        m_imgEffect?.Owner.SetActive(true);
        yield return FrameEffects.Frames(m_imgEffect, SpriteSet, m_speed, false);
        m_imgEffect?.Owner.SetActive(false);
        m_cor = null;
        BattleEffects.Return(this);
    }

    public static SceneObject Layout() => FrameEffects.Layout<BaseDamageItem>("Effect_Hit", new Vector2(110, 110), (i, img, _, s) => (i.m_imgEffect, i.SpriteSet) = (img, s));
}

/// <summary>The grave of a fallen hero: its frames, then it fades in and stays until the scene is cleared.</summary>
public partial class GraveItem : IPooledItem
{
    public Image? m_imgEffect;
    public List<Sprite> SpriteSet = new();
    public CanvasGroup? m_cgp;
    TimedRoutine? m_cor;

    public void OnSpawn() { }
    public void OnUnspawn() { }

    public void ShowGrave(bool value)
    {
        if (m_cor is not null)
        {
            StopRoutine(m_cor);
            m_cor = null;
            if (m_cgp is not null) m_cgp.Alpha = 0;
        }
        if (value) m_cor = StartRoutine(Play());
    }

    IEnumerator Play()
    {
        if (m_cgp is not null) m_cgp.Alpha = 0;
        m_imgEffect?.Owner.SetActive(true);
        if (m_cgp is not null) m_cgp.Alpha = 1;
        yield return FrameEffects.Frames(m_imgEffect, SpriteSet, 0.1f, false);
        var start = Runtime.Current?.Clock.Time ?? 0;
        var a = 0f;
        while (a < 1f)
        {
            a = Math.Min(1f, (float)(((Runtime.Current?.Clock.Time ?? 0) - start) / 0.5));
            if (m_cgp is not null) m_cgp.Alpha = a;
            yield return Wait.Frame;
        }
    }

    /// <summary>The grave's picture, in layout units; its stone rises from 113 / 128 of the way down.</summary>
    const float Size = 90, Lift = Size * (113f / 128 - 0.5f);

    /// <summary>Placed at the fallen hero's feet, the stone stands on the ground there rather than sinking half into it.</summary>
    public static SceneObject Layout() => FrameEffects.Layout<GraveItem>("Effect_Grave", new Vector2(Size, Size), new Vector2(Size, Size), Lift,
        (i, img, g, s, _) => (i.m_imgEffect, i.m_cgp, i.SpriteSet) = (img, g, s));
}

/// <summary>The dark-door warning: a red flash over the lane with its sound, one at a time.</summary>
public sealed class DeathEffect : Behaviour
{
    public CanvasGroup? m_cgp;
    public Curve m_acvFade = new(new CurveKey(0, 0), new CurveKey(0.15f, 1), new CurveKey(0.5f, 0.35f), new CurveKey(0.7f, 0.9f), new CurveKey(1, 0));
    public float m_time = 2f;
    TimedRoutine? m_corDeathEffect;
    int m_battleSceneIndex;

    public void SetData(int battleSceneIndex) => m_battleSceneIndex = battleSceneIndex;

    public bool IsRunning => m_corDeathEffect is not null;

    public void ShowDeathEffect(bool value)
    {
        if (value)
        {
            if (m_corDeathEffect is not null) return;
            Owner.SetActive(true);
            if (Owner.ActiveInHierarchy) m_corDeathEffect = StartRoutine(Warn());
            return;
        }
        if (m_corDeathEffect is not null) m_corDeathEffect.Stop();
        m_corDeathEffect = null;
        if (m_cgp is not null) m_cgp.Alpha = 0;
        Owner.SetActive(false);
    }

    IEnumerator Warn()
    {
        if (MyGameEntry.Sound is { } sound && sound.GetSoundGroup(BattleSounds.Group(m_battleSceneIndex)) is not null)
            BattleSounds.Play(m_battleSceneIndex, "Assets/GameMain/Sound/CommonSound/DarkDoorWarning.mp3");
        Owner.SetActive(true);
        yield return Timed.Over(m_time, p => { if (m_cgp is not null) m_cgp.Alpha = m_acvFade.Evaluate(p); });
        Owner.SetActive(false);
        m_corDeathEffect = null;
    }
}

/// <summary>Taking effect items from their pools and giving them back.</summary>
public static class BattleEffects
{
    public static void Return<T>(T item) where T : Behaviour
    {
        if (MyGameEntry.MyItemObjectPool is not { } pools) return;
        pools.SetItemParent(item.Owner);
        pools.Unspawn(item);
    }

    static T? Place<T>(SceneObject holder, Vector2 offset) where T : Behaviour
    {
        if (MyGameEntry.MyItemObjectPool?.Create<T>() is not { } item) return null;
        item.Owner.SetParent(holder, keepWorld: false);
        item.Rect.AnchoredPosition = offset;
        item.Rect.LocalScale = Vector2.One;
        item.Rect.LocalRotation = 0;
        return item;
    }

    /// <summary>
    /// A landed hit or a miss on <paramref name="holder"/>: the number, and for a hit its flash. The number flies
    /// within the holder, below the <paramref name="topCover"/> pixels that the lane's own strip hides.
    /// </summary>
    public static void ShowHit(SceneObject holder, Vector2 at, bool isHit, bool isCrit, bool isImmunity, int damage, CampType camp, float topCover = 0)
    {
        if (Place<DamageValueEffectItem>(holder, at + new Vector2(0, 150)) is not { } number) return;
        var r = holder.Rect.LocalRect;
        number.Bounds = r with { Height = Math.Max(0, r.Height - topCover) };
        if (!isHit)
        {
            number.ShowMiss();
            return;
        }
        number.SetDamageValue(damage, isCrit, isImmunity, camp);
        if (Place<BaseDamageItem>(holder, at + new Vector2(0, 80)) is { } flash)
        {
            // Heroes are struck from the right, so their flash is mirrored.
            if (camp == CampType.Hero) flash.Rect.LocalScale = new Vector2(-1, 1);
            flash.ShowEffect();
        }
    }

    /// <summary>Regained HP or MP on <paramref name="holder"/>, kept clear of the hit numbers and of the strip as they are.</summary>
    public static void ShowRecover(SceneObject holder, Vector2 at, string text, bool hp, float topCover = 0)
    {
        if (Rising(holder, at, topCover) is { } number) number.ShowRecover(text, hp);
    }

    /// <summary>A map event's amount in gold on <paramref name="holder"/>, rising and kept clear as regained HP is.</summary>
    public static void ShowAmount(SceneObject holder, Vector2 at, string text, float topCover = 0, Sprite? icon = null) =>
        Rising(holder, at, topCover)?.ShowAmount(text, icon);

    static DamageValueEffectItem? Rising(SceneObject holder, Vector2 at, float topCover)
    {
        if (Place<DamageValueEffectItem>(holder, at + new Vector2(0, 150)) is not { } number) return null;
        var r = holder.Rect.LocalRect;
        number.Bounds = r with { Height = Math.Max(0, r.Height - topCover) };
        return number;
    }

    public static GraveItem? ShowGrave(SceneObject holder, Vector2 at)
    {
        if (Place<GraveItem>(holder, at) is not { } grave) return null;
        grave.ShowGrave(true);
        return grave;
    }
}
