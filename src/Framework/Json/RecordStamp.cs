using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization.Metadata;
using Engine;

namespace Framework;

/// <summary>
/// A 128-bit digest of everything a record's JSON text is made from: each member the text writes, read through the
/// same members, and each value's exact bits. Two states whose texts differ have different stamps (but for a
/// chance of about one in 2^64 per change); a stamp may differ where the texts would not, which only costs a
/// write. The members are read by code made once per member, so taking a stamp costs a small part of writing the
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

    /// <summary>
    /// Reads every member the text writes, in its order: each member through a reader of its declared type, so a
    /// plain member is added without a box. None where a member is neither a field nor a plain property.
    /// </summary>
    static Action<object, StampWriter>? MemberReader(Type t, JsonTypeInfo info)
    {
        var members = new List<Member>();
        foreach (var p in info.Properties.Where(static p => p.Get is not null).OrderBy(static p => p.Order))
        {
            if (p.CustomConverter is not null)
            {
                members.Add(new Converted(p.Get!));
                continue;
            }
            var getter = p.AttributeProvider switch
            {
                FieldInfo f => Getter(t, f.FieldType, f, null),
                PropertyInfo q when q.GetMethod is not null && q.GetIndexParameters().Length == 0 => Getter(t, q.PropertyType, null, q.GetMethod),
                _ => null,
            };
            if (getter is null) return null;
            members.Add((Member)Activator.CreateInstance(typeof(Typed<>).MakeGenericType(getter.GetType().GetGenericArguments()[1]), getter)!);
        }
        var all = members.ToArray();
        return (o, w) =>
        {
            foreach (var m in all) m.Add(o, w);
        };
    }

    /// <summary>A <c>Func&lt;object, TMember&gt;</c> reading one field or property of a record, made as code once.</summary>
    static Delegate Getter(Type owner, Type member, FieldInfo? field, MethodInfo? property)
    {
        var method = new DynamicMethod("Read" + (field?.Name ?? property!.Name), member, [typeof(object)], typeof(RecordStamp).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        // A value-type record is read where it lies in its box, as the text writer reads it.
        il.Emit(owner.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, owner);
        if (field is not null) il.Emit(OpCodes.Ldfld, field);
        else il.Emit(owner.IsValueType ? OpCodes.Call : OpCodes.Callvirt, property!);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate(typeof(Func<,>).MakeGenericType(typeof(object), member));
    }

    abstract class Member
    {
        public abstract void Add(object record, StampWriter w);
    }

    /// <summary>A member of a declared type, added as that type's values are.</summary>
    sealed class Typed<T>(Func<object, T> get) : Member
    {
        readonly Action<StampWriter, T> m_add = Element<T>.Add;

        public override void Add(object record, StampWriter w) => m_add(w, get(record));
    }

    /// <summary>A member written by a converter of its own: hashed from its text.</summary>
    sealed class Converted(Func<object, object?> get) : Member
    {
        public override void Add(object record, StampWriter w) => w.Text(get(record));
    }

    /// <summary>Adds values of one declared type, without a box where it can: chosen once per type.</summary>
    static class Element<T>
    {
        public static readonly Action<StampWriter, T> Add = Make();

        static Action<StampWriter, T> Make()
        {
            var type = typeof(T);
            if (type.IsEnum) return Of(nameof(StampWriter.Enumeration), [type]);
            switch (Type.GetTypeCode(type))
            {
                case TypeCode.Boolean: return Of(nameof(StampWriter.Bool));
                case TypeCode.Single: return Of(nameof(StampWriter.Float));
                case TypeCode.Double: return Of(nameof(StampWriter.Double));
                case TypeCode.String: return Of(nameof(StampWriter.Str));
                case TypeCode.UInt64: return Of(nameof(StampWriter.ULong));
                case TypeCode.Char or TypeCode.SByte or TypeCode.Byte or TypeCode.Int16 or TypeCode.UInt16 or TypeCode.Int32 or TypeCode.UInt32 or TypeCode.Int64:
                    return Of(nameof(StampWriter.Integer), [type]);
            }
            if (Nullable.GetUnderlyingType(type) is { } under) return Of(nameof(StampWriter.Maybe), [under]);
            if (type.IsGenericType)
            {
                var definition = type.GetGenericTypeDefinition();
                var args = type.GetGenericArguments();
                if (definition == typeof(List<>)) return Of(nameof(StampWriter.List), args);
                if (definition == typeof(HashSet<>)) return Of(nameof(StampWriter.Set), args);
                if (definition == typeof(Dictionary<,>)) return Of(nameof(StampWriter.Map), args);
            }
            if (type.IsArray && type.GetArrayRank() == 1) return Of(nameof(StampWriter.Array), [type.GetElementType()!]);
            return Of(nameof(StampWriter.Any), [type]);
        }

        /// <summary>The writer's method of that name, taking the writer first.</summary>
        static Action<StampWriter, T> Of(string name, Type[]? args = null)
        {
            var method = typeof(StampWriter).GetMethod(name, BindingFlags.Public | BindingFlags.Instance)!;
            if (args is not null) method = method.MakeGenericMethod(args);
            return method.CreateDelegate<Action<StampWriter, T>>();
        }
    }

    static class EnumKind<TEnum> where TEnum : struct, System.Enum
    {
        public static readonly TypeCode Code = Type.GetTypeCode(System.Enum.GetUnderlyingType(typeof(TEnum)));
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

        /// <summary>An integer of any width, widened to 64 bits by its sign as a plain conversion would.</summary>
        public void Integer<TInt>(TInt v) where TInt : struct, IBinaryInteger<TInt> => Long(long.CreateTruncating(v));

        /// <summary>An enumeration value by its underlying integer.</summary>
        public void Enumeration<TEnum>(TEnum v) where TEnum : struct, System.Enum
        {
            switch (EnumKind<TEnum>.Code)
            {
                case TypeCode.SByte: Long(Unsafe.As<TEnum, sbyte>(ref v)); break;
                case TypeCode.Byte: Long(Unsafe.As<TEnum, byte>(ref v)); break;
                case TypeCode.Int16: Long(Unsafe.As<TEnum, short>(ref v)); break;
                case TypeCode.UInt16: Long(Unsafe.As<TEnum, ushort>(ref v)); break;
                case TypeCode.Int32: Long(Unsafe.As<TEnum, int>(ref v)); break;
                case TypeCode.UInt32: Long(Unsafe.As<TEnum, uint>(ref v)); break;
                case TypeCode.UInt64: ULong(Unsafe.As<TEnum, ulong>(ref v)); break;
                default: Long(Unsafe.As<TEnum, long>(ref v)); break;
            }
        }

        public void Maybe<TValue>(TValue? v) where TValue : struct
        {
            if (v.HasValue) Element<TValue>.Add(this, v.GetValueOrDefault());
            else Null();
        }

        /// <summary>A value whose declared type tells nothing of its shape, taken apart by its own type.</summary>
        public void Any<TValue>(TValue v) => Value(v);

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
