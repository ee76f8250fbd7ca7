namespace Framework.Tests;

public class JsonTextHelperTests
{
    public enum Kind { Null = 0, Gold = 1, Diamond = 2 }

    [Flags]
    public enum Mark { None = 0, A = 2, B = 4 }

    public sealed class Record
    {
        public int Level { get; set; } = 5;
        public float Rate { get; set; }
        public int Count;
        public Kind Currency { get; set; }
        public long Big { get; set; }
        public double Precise;
        public string? Text { get; set; }
        public List<int> Items { get; set; } = new();
        public Dictionary<Kind, int> ByKind { get; set; } = new() { [Kind.Gold] = 1 };
        public Dictionary<Mark, float> ByMark { get; set; } = new();
        public Record? Child { get; set; }
    }

    public sealed class Empty;

    public sealed class Holder
    {
        public Dictionary<int, string> Slots { get; } = new() { [1] = "a", [2] = "b" };
    }

    [Fact]
    public void Writes_fields_then_properties_with_four_space_indent_and_the_value_rules()
    {
        var r = new Record
        {
            Rate = 1f,
            Count = 1,
            Currency = Kind.Diamond,
            Big = long.MinValue,
            Precise = 1e20,
            Text = "a\"b\\c\nd\t中",
            ByKind = new() { [Kind.Diamond] = 2, [Kind.Gold] = 1 },
            ByMark = new() { [Mark.A | Mark.B] = 0.25f, [(Mark)8] = 3f },
        };
        var nl = Environment.NewLine;
        var expected = string.Join(nl,
            "{",
            "    \"Count\": 1,",
            "    \"Precise\": 1E+20,",
            "    \"Level\": 5,",
            "    \"Rate\": 1.0,",
            "    \"Currency\": 2,",
            "    \"Big\": -9223372036854775808,",
            "    \"Text\": \"a\\\"b\\\\c\\nd\\t中\",",
            "    \"Items\": [],",
            "    \"ByKind\": {",
            "        \"Diamond\": 2,",
            "        \"Gold\": 1",
            "    },",
            "    \"ByMark\": {",
            "        \"A, B\": 0.25,",
            "        \"8\": 3.0",
            "    },",
            "    \"Child\": null",
            "}");
        Assert.Equal(expected, JsonTextHelper.ToJson(r));
        Assert.Equal("{}", JsonTextHelper.ToJson(new Empty()));
        Assert.Equal("{\"Count\":0,", CompactJsonHelper.ToJson(new Record())[..11]);
    }

    [Fact]
    public void Reads_back_exactly_with_names_of_any_case_and_ignores_unknown_members()
    {
        var r = new Record { Rate = 0.3f * 100, Big = long.MaxValue, Precise = 0.1, Items = [3, 1, 2], Child = new Record { Text = "x" } };
        r.ByKind.Clear();
        r.ByKind[Kind.Diamond] = 9;
        r.ByKind[Kind.Gold] = 8;
        var back = JsonTextHelper.ToObject<Record>(JsonTextHelper.ToJson(r))!;
        Assert.Equal(r.Rate, back.Rate);
        Assert.Equal(long.MaxValue, back.Big);
        Assert.Equal(0.1, back.Precise);
        Assert.Equal([3, 1, 2], back.Items);
        // The constructor's pre-filled map is replaced, not added to; insertion order survives.
        Assert.Equal([Kind.Diamond, Kind.Gold], back.ByKind.Keys);
        Assert.Equal("x", back.Child!.Text);

        var loose = JsonTextHelper.ToObject<Record>("{\"level\": 7, \"CURRENCY\": \"Gold\", \"Unknown\": [1, {\"a\": 2}], \"Text\": null, \"ByKind\": {\"2\": 4}}")!;
        Assert.Equal(7, loose.Level);
        Assert.Equal(Kind.Gold, loose.Currency);
        Assert.Null(loose.Text);
        Assert.Equal(4, loose.ByKind[Kind.Diamond]);
        Assert.Equal(0, loose.Count);

        // A map without a setter is filled in place: its text entries are not lost.
        var holder = JsonTextHelper.ToObject<Holder>("{\"Slots\": {\"2\": \"x\", \"3\": \"y\"}}")!;
        Assert.Equal(["a", "x", "y"], holder.Slots.Values);
    }

    /// <summary>A record whose constructor draws, as the game's masked counters do, and whose getter needs it.</summary>
    public sealed class Drawn
    {
        public static int Made;
        public List<Record> Held = new();
        public Drawn() => Made++;
        public int Sum => Held.Count + 1;
    }

    [Fact]
    public void Preparing_runs_no_constructor_survives_a_getter_that_fails_and_leaves_the_text_as_it_was()
    {
        var before = JsonTextHelper.ToJson(new Record());
        var made = Drawn.Made;
        JsonTextHelper.Prepare([typeof(Drawn), typeof(Dictionary<Kind, Record>), typeof(Record[]), typeof(int?)]);
        Assert.Equal(made, Drawn.Made);
        Assert.Equal(before, JsonTextHelper.ToJson(new Record()));
        var nl = Environment.NewLine;
        Assert.Equal($"{{{nl}    \"Held\": [],{nl}    \"Sum\": 1{nl}}}", JsonTextHelper.ToJson(new Drawn()));
    }

    [Fact]
    public void Empty_text_reads_as_none_and_bad_text_is_the_callers_error()
    {
        Assert.Null(JsonTextHelper.ToObject<Record>(""));
        Assert.Null(JsonTextHelper.ToObject<Record>((string?)null));
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => JsonTextHelper.ToObject<Record>("{"));
        Assert.Throws<NotSupportedException>(() => CompactJsonHelper.ToObject(typeof(Record), "{}"));
        Assert.Equal("1.0", JsonTextHelper.ToJson(1f));
        Assert.Equal("1", JsonTextHelper.ToJson(1));
    }
}
