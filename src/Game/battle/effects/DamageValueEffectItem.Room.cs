using System.Numerics;
using Engine;

namespace GameCore;

// Where a number may stand and fly: inside its holder, with its shake, and clear of the other numbers on show.
public partial class DamageValueEffectItem
{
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
}
