/*
 * Turns one animation of a skeleton's JSON into an AnimationData. ReadAnimation walks the optional
 * bones, slots, drawOrder and events sections: the first three become timelines, the last a list
 * of events in time order. Bones and slots are found by name in m_bones and m_slots and stored by
 * index, so both lists must be filled before an animation is read. The key readers copy keys into
 * parallel arrays with one entry per key and have CheckOrder test each time as it is stored. An
 * unknown name, an empty key list or a bad curve ends the reading with the exception Fail builds.
 */
using System.Text.Json;

namespace Engine;

public static partial class SkeletonJson
{
    sealed partial class Reader
    {
        /// <summary>
        /// Sections that are absent add nothing, so an animation with none of them is valid and
        /// lasts 0 seconds unless it gives a duration.
        /// </summary>
        AnimationData ReadAnimation(string name, JsonElement a)
        {
            var timelines = new List<Timeline>();
            if (a.TryGetProperty("bones", out var bones))
                foreach (var b in bones.EnumerateObject())
                {
                    var bone = m_bones.FirstOrDefault(x => x.Name == b.Name) ?? throw Fail($"animation \"{name}\": no bone \"{b.Name}\"");
                    foreach (var t in b.Value.EnumerateObject())
                    {
                        string where = $"animation \"{name}\" bone \"{b.Name}\" {t.Name}";
                        // Only the number of values per key and the timeline type differ between
                        // the three kinds, so Keys does the reading and the lambda picks the type.
                        // An unknown kind is refused rather than skipped, so a misspelt one shows
                        // up at load.
                        timelines.Add(t.Name switch
                        {
                            "rotate" => Keys(t.Value, 1, where, static (k, v, c) => new RotateTimeline(k, v, c), bone.Index),
                            "translate" => Keys(t.Value, 2, where, static (k, v, c) => new TranslateTimeline(k, v, c), bone.Index),
                            "scale" => Keys(t.Value, 2, where, static (k, v, c) => new ScaleTimeline(k, v, c), bone.Index),
                            _ => throw Fail($"{where}: bones key rotate, translate or scale"),
                        });
                    }
                }
            if (a.TryGetProperty("slots", out var slots))
                foreach (var s in slots.EnumerateObject())
                {
                    var slot = m_slots.FirstOrDefault(x => x.Name == s.Name) ?? throw Fail($"animation \"{name}\": no slot \"{s.Name}\"");
                    foreach (var t in s.Value.EnumerateObject())
                    {
                        string where = $"animation \"{name}\" slot \"{s.Name}\" {t.Name}";
                        timelines.Add(t.Name switch
                        {
                            "color" => ColorKeys(t.Value, where, slot.Index),
                            "attachment" => AttachmentKeys(t.Value, where, slot.Index),
                            _ => throw Fail($"{where}: slots key color or attachment"),
                        });
                    }
                }
            if (a.TryGetProperty("drawOrder", out var order)) timelines.Add(DrawOrderKeys(order, $"animation \"{name}\" drawOrder"));
            var events = new List<SkeletonEvent>();
            if (a.TryGetProperty("events", out var ev))
                foreach (var e in ev.EnumerateArray())
                {
                    float time = e[0].GetSingle();
                    string evName = e[1].GetString() ?? throw Fail($"animation \"{name}\": an event needs a name");
                    // A missing payload stays a default JsonElement, whose kind is Undefined. It
                    // then matches neither test below, and the event carries 0 and no text.
                    var payload = e.GetArrayLength() > 2 ? e[2] : default;
                    events.Add(new SkeletonEvent(evName, time,
                        payload.ValueKind == JsonValueKind.Number ? payload.GetSingle() : 0f,
                        payload.ValueKind == JsonValueKind.String ? payload.GetString() : null));
                }
            // Events may be written in any order, unlike keys. The sort must come before the next
            // line, which takes the final one as the latest.
            events.Sort(static (x, y) => x.Time.CompareTo(y.Time));
            // The later of the last key and the last event. With keys up to 0.8 and an event at
            // 1.0 this is 1.0: without a duration the animation lasts 1.0, a duration of 1.2
            // leaves 0.2 seconds after the event, and 0.9 is refused.
            float last = Math.Max(timelines.Count == 0 ? 0f : timelines.Max(static t => t.LastTime), events.Count == 0 ? 0f : events[^1].Time);
            float duration = Num(a, "duration", last);
            if (duration < last) throw Fail($"animation \"{name}\": duration {duration} ends before its last key at {last}");
            return new AnimationData(name, duration, timelines.ToArray(), events.ToArray(), m_bones.Count, m_slots.Count);
        }

        /// <summary>Keys as [time, value..., curve?]; a scale with one value scales both axes.</summary>
        static Timeline Keys(JsonElement keys, int stride, string where, Func<float[], float[], KeyCurve[], CurveTimeline> make, int target)
        {
            int n = keys.GetArrayLength();
            if (n == 0) throw Fail($"{where}: no keys");
            var times = new float[n];
            var values = new float[n * stride];
            var curves = new KeyCurve[n];
            int i = 0;
            foreach (var k in keys.EnumerateArray())
            {
                times[i] = k[0].GetSingle();
                // Counts the numbers straight after the time. A curve is a text or an array, so it
                // ends the count and can follow one value or two.
                int numbers = k.EnumerateArray().Skip(1).TakeWhile(static x => x.ValueKind == JsonValueKind.Number).Count();
                if (numbers != stride && !(stride == 2 && numbers == 1)) throw Fail($"{where}: key {i} needs {stride} value(s)");
                // A lone value is repeated for the second axis: with stride 2, [0.5, 2, "ease-in"]
                // gives 2 and 2, and its curve is found at index 2. This goes by stride, so it
                // holds for translate as well as scale. The check above ensures at least one
                // number, which keeps the index from falling back onto the time.
                for (int c = 0; c < stride; c++) values[i * stride + c] = k[1 + Math.Min(c, numbers - 1)].GetSingle();
                curves[i] = k.GetArrayLength() > 1 + numbers ? CurveOf(k[1 + numbers], where) : KeyCurve.Linear;
                CheckOrder(times, i, where);
                i++;
            }
            var t = make(times, values, curves);
            // The make lambdas receive only the key arrays, so the bone index is set here
            // afterwards.
            t.Target = target;
            return t;
        }

        /// <summary>
        /// Keys are [time, colour, curve?]. Each colour fills four neighbouring values in the order
        /// R, G, B, A, so key 2 starts at index 8. A palette name that stands for a gradient is
        /// refused by ColorOf.
        /// </summary>
        Timeline ColorKeys(JsonElement keys, string where, int target)
        {
            int n = keys.GetArrayLength();
            var times = new float[n];
            var values = new float[n * 4];
            var curves = new KeyCurve[n];
            int i = 0;
            foreach (var k in keys.EnumerateArray())
            {
                times[i] = k[0].GetSingle();
                var c = ColorOf(k[1], where);
                values[i * 4] = c.R; values[i * 4 + 1] = c.G; values[i * 4 + 2] = c.B; values[i * 4 + 3] = c.A;
                curves[i] = k.GetArrayLength() > 2 ? CurveOf(k[2], where) : KeyCurve.Linear;
                CheckOrder(times, i++, where);
            }
            // An empty list can be tested this late because the loop then does nothing.
            return n == 0 ? throw Fail($"{where}: no keys") : new ColorTimeline(times, values, curves) { Target = target };
        }

        /// <summary>
        /// Keys are [time, name] without a curve. A JSON null is kept as a null name, and names are
        /// not checked here against the attachments that exist.
        /// </summary>
        Timeline AttachmentKeys(JsonElement keys, string where, int target)
        {
            int n = keys.GetArrayLength();
            var times = new float[n];
            var names = new string?[n];
            int i = 0;
            foreach (var k in keys.EnumerateArray())
            {
                times[i] = k[0].GetSingle();
                names[i] = k[1].GetString();
                CheckOrder(times, i++, where);
            }
            return n == 0 ? throw Fail($"{where}: no keys") : new AttachmentTimeline(times, names) { Target = target };
        }

        /// <summary>
        /// Keys are [time, [slot names]], turned into slot indices in the order listed. The list
        /// need not name all slots.
        /// </summary>
        Timeline DrawOrderKeys(JsonElement keys, string where)
        {
            int n = keys.GetArrayLength();
            var times = new float[n];
            var fronts = new int[n][];
            int i = 0;
            foreach (var k in keys.EnumerateArray())
            {
                times[i] = k[0].GetSingle();
                fronts[i] = k[1].EnumerateArray().Select(x =>
                {
                    string slot = x.GetString() ?? throw Fail($"{where}: key {i} lists a slot that is not a name");
                    // Index becomes a nullable int through the ?. operator, so slot 0 is not
                    // mistaken for a missing slot.
                    return m_slots.FirstOrDefault(s => s.Name == slot)?.Index ?? throw Fail($"{where}: no slot \"{slot}\"");
                }).ToArray();
                // The lambda above reads i for its message. ToArray has already run it for this
                // key, so i may move on only from here.
                CheckOrder(times, i++, where);
            }
            // A draw order belongs to no single bone or slot, hence the target of -1.
            return n == 0 ? throw Fail($"{where}: no keys") : new DrawOrderTimeline(times, fronts) { Target = -1 };
        }

        /// <summary>
        /// Compares with the previous key only, which is enough because it runs for each key in
        /// turn. Equal times pass: 0, 0.5, 0.5 is accepted, while 0, 0.5, 0.4 fails at key 2,
        /// counted from 0.
        /// </summary>
        static void CheckOrder(float[] times, int i, string where)
        {
            if (times[i] < 0) throw Fail($"{where}: key {i} has a negative time");
            if (i > 0 && times[i] < times[i - 1]) throw Fail($"{where}: key {i} comes before the key above it");
        }

        /// <summary>
        /// The x values are clamped to 0..1 so that time never runs backwards along the curve; the
        /// y values are left free, so a curve may overshoot its end values. An array of another
        /// length falls through to the error, as an unknown name does.
        /// </summary>
        static KeyCurve CurveOf(JsonElement e, string where)
        {
            if (e.ValueKind == JsonValueKind.Array && e.GetArrayLength() == 4)
                return KeyCurve.Bezier(Math.Clamp(e[0].GetSingle(), 0f, 1f), e[1].GetSingle(), Math.Clamp(e[2].GetSingle(), 0f, 1f), e[3].GetSingle());
            if (e.ValueKind == JsonValueKind.String && KeyCurve.TryNamed(e.GetString()!, out var c)) return c;
            throw Fail($"{where}: curve {e} is not one of linear, stepped, ease-in, ease-out, ease-in-out, back-in, back-out or [x1, y1, x2, y2]");
        }
    }
}
