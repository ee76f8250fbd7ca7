using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Text.Json.Serialization.Metadata;
using Engine;

namespace Framework;

/// <summary>
/// A 128-bit digest of everything a record's JSON text is made from: each member the text writes, read through the
/// same members, and each value's exact bits. Two states whose texts differ have different stamps (but for a
/// chance of about one in 2^64 per change); a stamp may differ where the texts would not, which only costs a
/// write. The members are read by code made once per type, so taking a stamp costs a small part of writing the
/// text and allocates nothing for plain members and the usual collections.
/// </summary>
public readonly record struct RecordStamp(ulong A, ulong B)
{
    static readonly ConcurrentDictionary<Type, Shape> s_shapes = new();

    /// <summary>Record types whose readers are made, with those of every type their members declare.</summary>
    static readonly ConcurrentDictionary<Type, Task> s_prepared = new();

    public static RecordStamp Of(object? value)
    {
        var w = new StampWriter();
        w.Value(value);
        return new RecordStamp(w.A, w.B);
    }

    /// <summary>
    /// The value's stamp, when the readers of its type are made; else false, and they are made on a worker, so the
    /// frame that first saves a record of a type does not wait for them.
    /// </summary>
    public static bool TryOf(object? value, out RecordStamp stamp)
    {
        stamp = default;
        if (value is null) return true;
        var type = value.GetType();
        if (!Prepared(type).IsCompletedSuccessfully || s_unreadable.ContainsKey(type)) return false;
        try
        {
            stamp = Of(value);
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or ArgumentException or System.Text.Json.JsonException)
        {
            // A member holds a kind of value the serializer describes only by its declared kind: such a record
            // is written as text every time, as it was before stamps.
            s_unreadable[type] = true;
            return false;
        }
    }

    /// <summary>Record types met holding a value whose own type the serializer cannot describe.</summary>
    static readonly ConcurrentDictionary<Type, bool> s_unreadable = new();

    /// <summary>Makes, on a worker, the readers of a record type and of every type its members declare.</summary>
    public static Task Prepared(Type type) => s_prepared.GetOrAdd(type, static t => Workers.Run(() => Prepare(t, new HashSet<Type>())));

    /// <summary>Makes the readers of the type and of every type its members, items and entries declare.</summary>
    static void Prepare(Type t, HashSet<Type> seen)
    {
        if (!seen.Add(t) || t == typeof(object) || t.IsPrimitive || t.IsEnum || t == typeof(string)) return;
        if (Nullable.GetUnderlyingType(t) is { } under) { Prepare(under, seen); return; }
        Type[] inner = [];
        if (t.IsArray) inner = [t.GetElementType()!];
        else if (t.IsGenericType && t.GetGenericTypeDefinition() is var d && (d == typeof(List<>) || d == typeof(HashSet<>) || d == typeof(Dictionary<,>)))
            inner = t.GetGenericArguments();
        foreach (var e in inner)
        {
            System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(Element<>).MakeGenericType(e).TypeHandle);
            Prepare(e, seen);
        }
        if (inner.Length > 0) return;
        var shape = ShapeOf(t);
        if (shape.Kind != JsonTypeInfoKind.Object) return;
        // Members the text leaves out have no reader, and need none.
        foreach (var p in JsonTextHelper.Options.GetTypeInfo(t).Properties)
            if (p.Get is not null) Prepare(p.PropertyType, seen);
    }

    /// <summary>How a type's values are taken apart, decided once from the serializer's own view of the type.</summary>
    sealed class Shape
    {
        public JsonTypeInfoKind Kind;
        /// <summary>Reads every member the text writes, for an object.</summary>
        public Action<object, StampWriter>? Members;
        /// <summary>A value that is no plain number, text, enumeration or walkable collection: hashed from its text.</summary>
        public bool Opaque;
        public ulong Token;
    }

    static Shape ShapeOf(Type type) => s_shapes.GetOrAdd(type, static t =>
    {
        var info = JsonTextHelper.Options.GetTypeInfo(t);
        var shape = new Shape { Kind = info.Kind, Token = (ulong)t.TypeHandle.Value.ToInt64() };
        switch (info.Kind)
        {
            case JsonTypeInfoKind.Object:
                shape.Members = MemberReader(t, info);
                shape.Opaque = shape.Members is null;
                break;
            case JsonTypeInfoKind.Dictionary:
                shape.Opaque = !typeof(IDictionary).IsAssignableFrom(t);
                break;
            case JsonTypeInfoKind.None:
                shape.Opaque = !(t.IsEnum || Type.GetTypeCode(t) is not (TypeCode.Object or TypeCode.Empty or TypeCode.DBNull));
                break;
        }
        return shape;
    });

    /// <summary>(o, w) => { var t = (T)o; w.Add(t.First); ... } over the members the text writes, in its order.</summary>
    static Action<object, StampWriter>? MemberReader(Type t, JsonTypeInfo info)
    {
        var o = Expression.Parameter(typeof(object), "o");
        var w = Expression.Parameter(typeof(StampWriter), "w");
        var typed = Expression.Variable(t, "t");
        var body = new List<Expression> { Expression.Assign(typed, Expression.Convert(o, t)) };
        foreach (var p in info.Properties.Where(static p => p.Get is not null).OrderBy(static p => p.Order))
        {
            Expression member;
            switch (p.AttributeProvider)
            {
                case FieldInfo f: member = Expression.Field(typed, f); break;
                case PropertyInfo q when q.GetMethod is not null && q.GetIndexParameters().Length == 0: member = Expression.Property(typed, q); break;
                default: return null;
            }
            body.Add(p.CustomConverter is not null
                ? Expression.Call(w, nameof(StampWriter.Text), null, Expression.Convert(member, typeof(object)))
                : Adder(w, member));
        }
        var lambda = Expression.Lambda<Action<object, StampWriter>>(Expression.Block([typed], body), o, w);
        return lambda.Compile();
    }

    /// <summary>The call that adds one value of the expression's declared type, without a box where it can.</summary>
    internal static Expression Adder(ParameterExpression w, Expression value)
    {
        var type = value.Type;
        if (type.IsEnum)
        {
            var under = Enum.GetUnderlyingType(type);
            return under == typeof(ulong)
                ? Expression.Call(w, nameof(StampWriter.ULong), null, Expression.Convert(value, typeof(ulong)))
                : Expression.Call(w, nameof(StampWriter.Long), null, Expression.Convert(Expression.Convert(value, under), typeof(long)));
        }
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Boolean: return Expression.Call(w, nameof(StampWriter.Bool), null, value);
            case TypeCode.Single: return Expression.Call(w, nameof(StampWriter.Float), null, value);
            case TypeCode.Double: return Expression.Call(w, nameof(StampWriter.Double), null, value);
            case TypeCode.String: return Expression.Call(w, nameof(StampWriter.Str), null, value);
            case TypeCode.UInt64: return Expression.Call(w, nameof(StampWriter.ULong), null, value);
            case TypeCode.Char or TypeCode.SByte or TypeCode.Byte or TypeCode.Int16 or TypeCode.UInt16 or TypeCode.Int32 or TypeCode.UInt32 or TypeCode.Int64:
                return Expression.Call(w, nameof(StampWriter.Long), null, Expression.Convert(value, typeof(long)));
        }
        if (Nullable.GetUnderlyingType(type) is not null)
            return Expression.IfThenElse(Expression.Property(value, "HasValue"), Adder(w, Expression.Property(value, "Value")), Expression.Call(w, nameof(StampWriter.Null), null));
        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            var args = type.GetGenericArguments();
            if (definition == typeof(List<>)) return Expression.Call(w, nameof(StampWriter.List), args, value);
            if (definition == typeof(HashSet<>)) return Expression.Call(w, nameof(StampWriter.Set), args, value);
            if (definition == typeof(Dictionary<,>)) return Expression.Call(w, nameof(StampWriter.Map), args, value);
        }
        if (type.IsArray && type.GetArrayRank() == 1) return Expression.Call(w, nameof(StampWriter.Array), [type.GetElementType()!], value);
        return Expression.Call(w, nameof(StampWriter.Value), null, Expression.Convert(value, typeof(object)));
    }

    /// <summary>Adds values of one declared type: made once per type, as the members' reader is.</summary>
    static class Element<T>
    {
        public static readonly Action<StampWriter, T> Add = Make();

        static Action<StampWriter, T> Make()
        {
            var w = Expression.Parameter(typeof(StampWriter), "w");
            var v = Expression.Parameter(typeof(T), "v");
            return Expression.Lambda<Action<StampWriter, T>>(Adder(w, v), w, v).Compile();
        }
    }

    /// <summary>Two lanes of a 64-bit mixer with different keys; each value is mixed in before the next.</summary>
    sealed class StampWriter
    {
        /// <summary>Members deeper than this are hashed from their text, as the serializer would refuse them anyway.</summary>
        const int MaxDepth = 64;

        public ulong A = 0x243F6A8885A308D3, B = 0x13198A2E03707344;
        int m_depth;

        static ulong Mix(ulong z)
        {
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
            return z ^ (z >> 31);
        }

        public void ULong(ulong v)
        {
            A = Mix(A ^ v) + 0x9E3779B97F4A7C15;
            B = System.Numerics.BitOperations.RotateLeft(Mix(B + v * 0xD6E8FEB86659FD93), 17);
        }

        public void Long(long v) => ULong((ulong)v);
        public void Bool(bool v) => ULong(v ? 3UL : 2UL);
        public void Float(float v) => ULong(BitConverter.SingleToUInt32Bits(v));
        public void Double(double v) => ULong(BitConverter.DoubleToUInt64Bits(v));
        public void Null() => ULong(0x6e756c6c_6e756c6cUL);

        public void Str(string? s)
        {
            if (s is null) { Null(); return; }
            ULong((uint)s.Length | 0x5374_0000_0000_0000UL);
            Bytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(s.AsSpan()));
        }

        void Bytes(ReadOnlySpan<byte> bytes)
        {
            ULong((ulong)bytes.Length);
            while (bytes.Length >= 8)
            {
                ULong(System.Runtime.InteropServices.MemoryMarshal.Read<ulong>(bytes));
                bytes = bytes[8..];
            }
            ulong tail = 0;
            for (var i = 0; i < bytes.Length; i++) tail |= (ulong)bytes[i] << (8 * i);
            ULong(tail);
        }

        public void Text(object? value) => Bytes(JsonTextHelper.ToUtf8Json(value));

        public void List<T>(List<T>? list)
        {
            if (list is null) { Null(); return; }
            if (!Enter()) { Text(list); return; }
            foreach (var item in list) Element<T>.Add(this, item);
            Leave((ulong)list.Count);
        }

        public void Set<T>(HashSet<T>? set)
        {
            if (set is null) { Null(); return; }
            if (!Enter()) { Text(set); return; }
            foreach (var item in set) Element<T>.Add(this, item);
            Leave((ulong)set.Count);
        }

        public void Array<T>(T[]? array)
        {
            if (array is null) { Null(); return; }
            if (!Enter()) { Text(array); return; }
            foreach (var item in array) Element<T>.Add(this, item);
            Leave((ulong)array.Length);
        }

        public void Map<TKey, TValue>(Dictionary<TKey, TValue>? map) where TKey : notnull
        {
            if (map is null) { Null(); return; }
            if (!Enter()) { Text(map); return; }
            foreach (var (key, value) in map)
            {
                Element<TKey>.Add(this, key);
                Element<TValue>.Add(this, value);
            }
            Leave((ulong)map.Count);
        }

        bool Enter() => ++m_depth <= MaxDepth || Exit();

        bool Exit()
        {
            m_depth--;
            return false;
        }

        void Leave(ulong count)
        {
            m_depth--;
            ULong(count);
        }

        /// <summary>A value of any type, taken apart by its own type.</summary>
        public void Value(object? value)
        {
            switch (value)
            {
                case null: Null(); return;
                case string s: Str(s); return;
                case int i: Long(i); return;
                case long l: Long(l); return;
                case bool b: Bool(b); return;
                case float f: Float(f); return;
                case double d: Double(d); return;
            }
            var type = value.GetType();
            var shape = ShapeOf(type);
            ULong(shape.Token);
            if (shape.Opaque) { Text(value); return; }
            if (shape.Kind == JsonTypeInfoKind.None)
            {
                if (Type.GetTypeCode(type) == TypeCode.UInt64 || type.IsEnum && Enum.GetUnderlyingType(type) == typeof(ulong)) ULong(Convert.ToUInt64(value, null));
                else if (value is decimal or DateTime) Text(value);
                else Long(Convert.ToInt64(value, null));
                return;
            }
            if (!Enter()) { Text(value); return; }
            var count = 0UL;
            switch (shape.Kind)
            {
                case JsonTypeInfoKind.Object:
                    shape.Members!(value, this);
                    break;
                case JsonTypeInfoKind.Dictionary:
                    var entries = ((IDictionary)value).GetEnumerator();
                    while (entries.MoveNext())
                    {
                        Value(entries.Key);
                        Value(entries.Value);
                        count++;
                    }
                    break;
                default:
                    foreach (var item in (IEnumerable)value)
                    {
                        Value(item);
                        count++;
                    }
                    break;
            }
            Leave(count);
        }
    }
}
