/*
 * Checks RecordStamp, which condenses a record's state into a value to compare, against the JSON
 * text that JsonTextHelper writes for the same record, and checks that SettingStore.SetObject
 * leaves a record's newest text under its key. The stamp theory runs one named entry of Changes on
 * a fresh Piece; the store tests change a record in place, write it again and compare the stored
 * text. Theory data carries names, and the test finds the delegate again by that name, so names
 * within one table must be unique.
 */
using System.Text.Json.Serialization;

namespace Framework.Tests;

public class RecordStampTests
{
    public enum Kind { None = 0, Gold = 1, Diamond = 2 }

    /// <summary>
    /// Fine is 200, above 127, so it fits only an unsigned byte; read as a signed one it would be
    /// -56.
    /// </summary>
    public enum Grade : byte { Plain = 0, Fine = 200 }

    public struct Spot
    {
        public int X;
        public short Y { get; set; }
    }

    public sealed class Gem
    {
        public Kind Kind;
        public int Point;
    }

    public class Piece
    {
        public int Id;
        public float? Bonus;
        public long Random, Offset;
        public Dictionary<Kind, float> Main = new() { [Kind.Gold] = 1.5f };
        public Dictionary<int, Gem>? Inlays = new() { [0] = new Gem { Kind = Kind.Gold, Point = 3 } };
        public List<int> Locks = [1, 2];
        public HashSet<string> Tags = ["new"];
        public int[] Slots = [0, 0];
        public object? Any;
        public Spot At;
        public Grade Grade;
        public uint Mask;
        public char Mark = 'a';
        /// <summary>
        /// Left out of the JSON text by its attribute, so a change here must leave the stamp as it
        /// was.
        /// </summary>
        [JsonIgnore] public int Unsaved;
        public Kind Currency { get; set; }
        public string Name { get; set; } = "blade";
        /// <summary>
        /// Must start as null: an initialiser that made a Piece here would construct children
        /// without end.
        /// </summary>
        public Piece? Next { get; set; }
        /// <summary>
        /// Holds no state of its own: setting 12 stores 12 ^ 77 = 65 in Random and 77 in Offset,
        /// and reading gives 65 ^ 77 = 12 again. A change through this property therefore shows in
        /// the two fields as well.
        /// </summary>
        public long Value { get => Random ^ Offset; set => (Random, Offset) = (value ^ 77, 77); }
    }

    public sealed class SharperPiece : Piece
    {
        public int Edge = 1;
    }

    /// <summary>Every kind of member the records hold, changed in place, and states that differ only in shape.</summary>
    static readonly (string Name, Action<Piece> Change)[] Changes =
    [
        ("field", p => p.Id = 1),
        ("nullable given", p => p.Bonus = 0f),
        ("float by its last bit", p => p.Main[Kind.Gold] = BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(1.5f) + 1)),
        ("map entry added", p => p.Main[Kind.Diamond] = 0f),
        ("map key", p => { p.Main.Remove(Kind.Gold); p.Main[Kind.Diamond] = 1.5f; }),
        ("nested record in a map", p => p.Inlays![0].Point = 4),
        ("map gone", p => p.Inlays = null),
        ("list item", p => p.Locks[1] = 3),
        ("list item moved to the end", p => { p.Locks.Clear(); p.Locks.AddRange([2, 1]); }),
        ("set item", p => p.Tags.Add("old")),
        ("array item", p => p.Slots[1] = 5),
        ("object member", p => p.Any = 5),
        ("object member of another type", p => p.Any = "5"),
        ("value-type member's field", p => p.At.X = 2),
        ("value-type member's property", p => p.At = new Spot { Y = -1 }),
        ("value-type record in an object member", p => p.Any = new Spot { X = 1 }),
        ("byte enumeration", p => p.Grade = Grade.Fine),
        ("unsigned field at its top bit", p => p.Mask = 0x8000_0000),
        ("character", p => p.Mark = 'b'),
        ("enumeration property", p => p.Currency = Kind.Diamond),
        ("text property", p => p.Name = "blade "),
        ("child record", p => p.Next = new Piece()),
        ("masked value through its fields", p => p.Value = 12),
        ("a derived record", p => p.Next = new SharperPiece()),
    ];

    /// <summary>
    /// Hands the runner names instead of delegates, since a name can be serialised and shown as a
    /// test case of its own.
    /// </summary>
    public static TheoryData<string> ChangeNames() => [.. Changes.Select(static c => c.Name)];

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void Every_change_the_text_shows_changes_the_stamp_and_an_equal_state_has_an_equal_one(string name)
    {
        // Single throws when a name is missing or occurs twice, so a copied entry that keeps its
        // old name fails here.
        var change = Changes.Single(c => c.Name == name).Change;
        var piece = new Piece();
        var before = RecordStamp.Of(piece);
        // Two separate instances in the same state must agree, which rules out a stamp built on
        // object identity.
        Assert.Equal(before, RecordStamp.Of(new Piece()));
        change(piece);
        // Guards the table itself: a change that does not reach the text would give no ground to
        // expect another stamp.
        Assert.NotEqual(JsonTextHelper.ToJson(new Piece()), JsonTextHelper.ToJson(piece));
        Assert.NotEqual(before, RecordStamp.Of(piece));
        // The same change on a second new piece must lead to the same stamp, including for entries
        // that put new child objects into the record.
        var again = new Piece();
        change(again);
        Assert.Equal(RecordStamp.Of(piece), RecordStamp.Of(again));
    }

    [Fact]
    public async Task A_member_the_text_leaves_out_does_not_count_and_every_record_is_stamped_once_its_readers_are_made()
    {
        var piece = new Piece();
        var before = RecordStamp.Of(piece);
        piece.Unsaved = 9;
        Assert.Equal(before, RecordStamp.Of(piece));
        // TryOf reports by its result whether it could give a stamp, so the preparation is awaited
        // first; the time limit turns a hang into a failure.
        await RecordStamp.Prepared(typeof(SharperPiece)).WaitAsync(TimeSpan.FromSeconds(30));
        Assert.True(RecordStamp.TryOf(new SharperPiece(), out var stamp));
        Assert.Equal(RecordStamp.Of(new SharperPiece()), stamp);
    }

    public class Part
    {
        public int Size = 1;
    }

    /// <summary>A kind of part the text never describes, as it is written only by its declared kind.</summary>
    public sealed class OddPart : Part
    {
        public IReadOnlyList<int> Cuts { get; } = [1];
    }

    public sealed class Holder
    {
        /// <summary>
        /// Declared as Part but holding an OddPart, so the runtime type has a member, Cuts, that
        /// the declared type lacks.
        /// </summary>
        public Part Part = new OddPart();
    }

    [Fact]
    public async Task A_record_the_stamp_cannot_take_apart_is_still_written_each_time()
    {
        await RecordStamp.Prepared(typeof(Holder)).WaitAsync(TimeSpan.FromSeconds(30));
        using var host = new TestHost();
        var store = TestHost.Get<SettingStore>();
        var holder = new Holder();
        // Size 1 is the initial value, so the first pass writes an untouched record. Passes 2 and
        // 3 change the same instance in place, and each new text must reach the store although the
        // reference passed in stays the same.
        for (var size = 1; size <= 3; size++)
        {
            holder.Part.Size = size;
            store.SetObject("Holder", holder);
            Assert.Equal(JsonTextHelper.ToJson(holder), store.GetString("Holder"));
        }
    }

    /// <summary>
    /// Stands in for storage on disk, so that Save and Load in the disturbances work on a
    /// dictionary in memory.
    /// </summary>
    sealed class MemoryHelper : ISettingHelper
    {
        public Dictionary<string, string> Saved = new();

        public bool Load(IDictionary<string, string> into)
        {
            // Overwrites matching keys and adds new ones, but does not remove keys that are absent
            // from Saved.
            foreach (var kv in Saved) into[kv.Key] = kv.Value;
            return true;
        }

        public bool Save(IReadOnlyDictionary<string, string> settings)
        {
            // Takes a copy, so writes made to the store after a save do not reach the saved state;
            // the "a load" case needs this to bring the older text back.
            Saved = settings.ToDictionary();
            return true;
        }
    }

    /// <summary>
    /// What may put another text under a record's name between two writes; where it is an older text, the record
    /// was changed and written just before, so only the entry, not the record, differs from the last write.
    /// </summary>
    static readonly (string Name, Action<SettingStore, Piece> Disturb)[] Disturbances =
    [
        ("a checkpoint put back", (s, p) => { s.Checkpoint(); p.Id = 99; s.SetObject("My", p); s.EndCheckpoint(rollBack: true); }),
        ("a load", (s, p) => { s.Save(); p.Id = 99; s.SetObject("My", p); s.Load(); }),
        ("a plain text", (s, p) => { var older = s.GetString("My")!; p.Id = 99; s.SetObject("My", p); s.SetString("My", older); }),
        ("a removal", (s, _) => s.RemoveSetting("My")),
        ("a clearing", (s, _) => s.RemoveAllSettings()),
    ];

    public static TheoryData<string> DisturbanceNames() => [.. Disturbances.Select(static d => d.Name)];

    /// <summary>
    /// The record's newest text is what the store holds after each write: changed in place, and unchanged after its
    /// entry was put back to an older text, which is the case a stamp alone would take for "nothing to write".
    /// </summary>
    [Theory]
    [MemberData(nameof(DisturbanceNames))]
    public async Task A_written_record_is_in_the_store_after_changes_in_place_and_after_its_entry_was_replaced(string name)
    {
        await RecordStamp.Prepared(typeof(Piece)).WaitAsync(TimeSpan.FromSeconds(30));
        using var host = new TestHost();
        var store = TestHost.Get<SettingStore>();
        store.Helper = new MemoryHelper();
        var piece = new Piece();
        store.SetObject("My", piece);
        // Changes a value two levels down, from 3 to 5, without replacing the map or the record.
        piece.Inlays![0].Point = 5;
        store.SetObject("My", piece);
        Assert.Equal(JsonTextHelper.ToJson(piece), store.GetString("My"));
        // Writes the record once more without a change, so the disturbance starts from a store
        // whose last write brought nothing new.
        store.SetObject("My", piece);

        Disturbances.Single(d => d.Name == name).Disturb(store, piece);
        // After "a plain text", for example, the record has Id 99, just as it was last written,
        // while the entry holds the text with Id 0. The write must go through although the record
        // itself has not changed since.
        store.SetObject("My", piece);
        Assert.Equal(JsonTextHelper.ToJson(piece), store.GetString("My"));
    }
}
