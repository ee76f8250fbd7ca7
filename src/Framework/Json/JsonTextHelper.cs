using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Framework;

/// <summary>
/// The JSON text of every save record and remote document: public fields, then public properties, in declared
/// order, indented by four spaces. Reading matches names exactly, then without case, and ignores unknown members.
/// </summary>
public static class JsonTextHelper
{
    static readonly JsonSerializerOptions s_options = JsonRules.Create(indented: true);

    internal static JsonSerializerOptions Options => s_options;

    public static string ToJson(object? value) => JsonSerializer.Serialize(value, value?.GetType() ?? typeof(object), s_options);

    [ThreadStatic] static System.Buffers.ArrayBufferWriter<byte>? t_buffer;
    [ThreadStatic] static Utf8JsonWriter? t_writer;

    /// <summary>
    /// The same text as <see cref="ToJson"/>, as UTF-8 in a buffer of the calling thread that the next call
    /// overwrites: a record saved again and again is written without a new string each time.
    /// </summary>
    public static ReadOnlySpan<byte> ToUtf8Json(object? value)
    {
        var buffer = t_buffer ??= new System.Buffers.ArrayBufferWriter<byte>(4096);
        buffer.ResetWrittenCount();
        var writer = t_writer ??= new Utf8JsonWriter(buffer, WriterOptions);
        writer.Reset(buffer);
        JsonSerializer.Serialize(writer, value, value?.GetType() ?? typeof(object), s_options);
        writer.Flush();
        return buffer.WrittenSpan;
    }

    static JsonWriterOptions WriterOptions => new()
    {
        Encoder = s_options.Encoder,
        Indented = s_options.WriteIndented,
        IndentCharacter = s_options.IndentCharacter,
        IndentSize = s_options.IndentSize,
        NewLine = s_options.NewLine,
        MaxDepth = s_options.MaxDepth,
    };

    /// <summary>
    /// Makes the serializer's description of each of <paramref name="roots"/> and of every type they hold, and
    /// writes a blank one of each to a buffer of its own, so that the first save finds its converters built and
    /// their code compiled: some 300 ms of a new game's first save otherwise, on the thread that saves. Meant for
    /// a worker while the program starts. A blank object is made without running any constructor of its class, and
    /// is written through its getters only, so nothing of the game is read or changed.
    /// </summary>
    public static void Prepare(IEnumerable<Type> roots)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(1024);
        using var writer = new Utf8JsonWriter(buffer, WriterOptions);
        var seen = new HashSet<Type>();
        var pending = new Stack<Type>(roots);
        while (pending.TryPop(out var type))
        {
            if (!seen.Add(type)) continue;
            if (Nullable.GetUnderlyingType(type) is { } underlying) { pending.Push(underlying); continue; }
            try
            {
                var info = s_options.GetTypeInfo(type);
                foreach (var p in info.Properties) pending.Push(p.PropertyType);
                if (info.ElementType is { } element) pending.Push(element);
                if (info.KeyType is { } key) pending.Push(key);
                if (Blank(type, info.Kind) is not { } blank) continue;
                buffer.ResetWrittenCount();
                writer.Reset(buffer);
                JsonSerializer.Serialize(writer, blank, type, s_options);
                writer.Flush();
            }
            // Whatever a blank one meets (a getter that needs its object filled, a type refused) is met again by the
            // save with the real record, which reports it; here it only means less is ready.
            catch (Exception)
            {
            }
        }
    }

    /// <summary>A blank value of <paramref name="type"/> to write, or none where making one could run the game's code.</summary>
    static object? Blank(Type type, JsonTypeInfoKind kind)
    {
        if (type.IsArray) return Array.CreateInstance(type.GetElementType()!, 0);
        if (type.IsAbstract || type.IsInterface || type.ContainsGenericParameters || type == typeof(string)) return null;
        // The runtime's own collections, empty; the game's objects and values without a constructor run.
        if (kind is not JsonTypeInfoKind.Object and not JsonTypeInfoKind.None)
            return type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true && type.GetConstructor(Type.EmptyTypes) is not null ? Activator.CreateInstance(type) : null;
        return System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
    }

    /// <summary>Whether <paramref name="text"/> is the UTF-8 <paramref name="utf8"/>, decided without a copy of either on the heap.</summary>
    public static bool SameText(string text, ReadOnlySpan<byte> utf8)
    {
        Span<char> chunk = stackalloc char[512];
        var at = 0;
        while (utf8.Length > 0)
        {
            var status = System.Text.Unicode.Utf8.ToUtf16(utf8, chunk, out var read, out var written, replaceInvalidSequences: false, isFinalBlock: true);
            if (status is not (System.Buffers.OperationStatus.Done or System.Buffers.OperationStatus.DestinationTooSmall)) return false;
            if (at + written > text.Length || !text.AsSpan(at, written).SequenceEqual(chunk[..written])) return false;
            at += written;
            utf8 = utf8[read..];
        }
        return at == text.Length;
    }

    /// <summary>The object that the text describes; text that is not JSON of that shape is an error of the caller.</summary>
    public static object? ToObject(Type type, string json) => JsonSerializer.Deserialize(json, type, s_options);

    /// <summary>None for an empty or missing text.</summary>
    public static T? ToObject<T>(string? json) => string.IsNullOrEmpty(json) ? default : JsonSerializer.Deserialize<T>(json, s_options);

    public static T? ToObject<T>(byte[] utf8) => utf8.Length == 0 ? default : ToObject<T>(Encoding.UTF8.GetString(utf8));
}

/// <summary>The same rules in compact text.</summary>
public static class CompactJsonHelper
{
    static readonly JsonSerializerOptions s_options = JsonRules.Create(indented: false);

    public static string ToJson(object? value) => JsonSerializer.Serialize(value, value?.GetType() ?? typeof(object), s_options);

    public static T? ToObject<T>(string? json) => string.IsNullOrEmpty(json) ? default : JsonSerializer.Deserialize<T>(json, s_options);

    public static object? ToObject(Type type, string json) =>
        throw new NotSupportedException("ToObject(Type objectType, string json)");
}
