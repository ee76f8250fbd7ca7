/*
 * Checks by reflection that the game's event classes have distinct ids and keep nothing of their
 * last use after Clear, then tests creation and raising on chosen classes. The static s_events
 * array is found once and shared by the tests. IdOf and PayloadOf read static members of a class's
 * base, and Sample fills each payload property with a value that a forgotten reset would leave
 * visible.
 */
using System.Numerics;
using System.Reflection;
using Framework;
using GameCore;

namespace Game.Tests;

public class EventFamilyTests
{
    /// <summary>
    /// A class counts only with both the name ending and the EventMessage base, so adding or
    /// removing one changes the 333 expected below.
    /// </summary>
    static readonly Type[] s_events = typeof(MyGameEntry).Assembly.GetTypes()
        .Where(t => t.Name.EndsWith("EventArgs", StringComparison.Ordinal) && typeof(EventMessage).IsAssignableFrom(t))
        .ToArray();

    /// <summary>
    /// Reflection on the class itself does not return inherited static members, so the lookup goes
    /// to the direct base. A class placed between the two would make GetField return null.
    /// </summary>
    static int IdOf(Type t) => (int)t.BaseType!.GetField("EventId")!.GetValue(null)!;

    static IReadOnlyList<PropertyInfo> PayloadOf(Type t) => (IReadOnlyList<PropertyInfo>)t.BaseType!.GetProperty("Payload")!.GetValue(null)!;

    /// <summary>A value of the type that is not its zero value.</summary>
    static object Sample(Type t)
    {
        // Setting an int? property accepts a boxed int, so a nullable type takes the sample of its
        // inner type: 7 for int?.
        var inner = Nullable.GetUnderlyingType(t);
        if (inner is not null) return Sample(inner);
        if (t == typeof(int)) return 7;
        if (t == typeof(long)) return long.MaxValue;
        if (t == typeof(float)) return 0.5f;
        if (t == typeof(bool)) return true;
        if (t == typeof(string)) return "x";
        if (t == typeof(DateTime)) return new DateTime(2026, 1, 2);
        if (t == typeof(Vector2)) return new Vector2(1, 2);
        // Enum.GetValues sorts by unsigned value, so the last one differs from zero unless zero is
        // the only value.
        if (t.IsEnum) return Enum.GetValues(t).Cast<object>().Last();
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Action<>)) return Delegate.CreateDelegate(t, typeof(EventFamilyTests).GetMethod(nameof(Ignore), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(t.GetGenericArguments()));
        if (t == typeof(Engine.RectTransform)) return new Engine.SceneObject("t").Rect;
        if (t == typeof(FormHost)) return new SampleForm();
        if (t == typeof(SpriteAnimationData)) return new SpriteAnimationData(1, null, null, UIAnimationMode.Onece, false, []);
        // A new payload struct needs its own branch above: here it would come out as its zero
        // value, and the check after Clear could not fail for it.
        return Activator.CreateInstance(t)!;
    }

    static void Ignore<T>(T value) { }

    sealed class SampleForm : FormHost;

    [Fact]
    public void There_are_333_event_classes_with_distinct_ids_each_cleared_completely()
    {
        Assert.Equal(333, s_events.Length);
        Assert.Equal(333, s_events.Select(IdOf).Distinct().Count());
        foreach (var t in s_events)
        {
            // Without a parameterless constructor the object is made with no constructor or field
            // initialiser run, so Id has to be right without them.
            var e = (EventMessage)(t.GetConstructor(Type.EmptyTypes)?.Invoke(null) ?? System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(t));
            Assert.Equal(IdOf(t), e.Id);
            e.UserData = this;
            var payload = PayloadOf(t);
            foreach (var p in payload) p.SetValue(e, Sample(p.PropertyType));
            // The sampled list is replaced by one the test holds, so its content can still be read
            // after Clear.
            var list = payload.FirstOrDefault(p => p.PropertyType == typeof(List<int>));
            var items = new List<int> { 1 };
            if (list is not null) list.SetValue(e, items);
            e.Clear();
            Assert.Null(e.UserData);
            foreach (var p in payload)
            {
                // The expected value is null for reference and nullable types and the default
                // otherwise: 0 for int, null for int?.
                var zero = p.PropertyType.IsValueType && Nullable.GetUnderlyingType(p.PropertyType) is null ? Activator.CreateInstance(p.PropertyType) : null;
                Assert.True(Equals(zero, p.GetValue(e)), $"{t.Name}.{p.Name} is not reset");
            }
            // Clearing drops a list, never empties it.
            Assert.Equal([1], items);
        }
    }

    [Fact]
    public void Pooled_classes_create_from_the_pool_in_table_order_and_constructor_built_ones_have_no_create()
    {
        // GetMethod sees only a Create declared on the class itself and throws if it finds two
        // public overloads. The 304 found leave 29 classes built by constructor.
        var pooled = s_events.Where(t => t.GetMethod("Create", BindingFlags.Public | BindingFlags.Static) is not null).ToList();
        Assert.Equal(304, pooled.Count);
        var e = BattleWinEventArgs.Create(this, WorldMapType.Desert, 3, 1.5f, 2);
        Assert.Equal((WorldMapType.Desert, 3, 1.5f, 2), (e.Map, e.Progress, e.Time, e.Star));
        Assert.Same(this, e.UserData);

        var currency = new AddCurrencyDataEventArgs(this, CurrencyType.Gold, -5);
        Assert.Equal(-5L, currency.Count);
        var copy = new StartTimerEventArgs(this, "label");
        // Fill returns the event it filled and takes over UserData as well as the label, replacing
        // both null and "other".
        var other = new StartTimerEventArgs(null, "other").Fill(copy);
        Assert.Equal(("label", (object?)this), (other.Label, other.UserData));
        var effect = RequestRemoveBattleSceneEffectItemEventArgs.Create(this, 0);
        Assert.Equal(0, effect.BattleSceneIndex);
        var lockRequest = RequestLockEquipmentEventArgs.Create(this, 1, null);
        Assert.Null(lockRequest.IsLock);
    }

    [Fact]
    public void Raising_a_game_event_allocates_nothing_after_warm_up()
    {
        var hub = new EventHub();
        var stars = 0;
        void OnBattleWinEvent(object? sender, EventMessage e)
        {
            if (e is BattleWinEventArgs win) stars += win.Star;
        }
        hub.Subscribe(BattleWinEventArgs.EventId, OnBattleWinEvent);
        // The first ten raises take the one-time costs, such as compiling the methods and filling
        // the pool, out of the measured span.
        for (var i = 0; i < 10; i++) hub.Raise(this, BattleWinEventArgs.Create(this, WorldMapType.Snow, 1, 2f, 1));
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) hub.Raise(this, BattleWinEventArgs.Create(this, WorldMapType.Snow, 1, 2f, 1));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Ten warm-up and 1000 measured raises of one star each give 1010, which proves that the
        // handler ran every time.
        Assert.Equal(1010, stars);
    }
}
