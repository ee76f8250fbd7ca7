using System.Text;
using System.Text.Json;

namespace Framework;

/// <summary>
/// The JSON text of every save record and remote document: public fields, then public properties, in declared
/// order, indented by four spaces. Reading matches names exactly, then without case, and ignores unknown members.
/// </summary>
public static class JsonTextHelper
{
    static readonly JsonSerializerOptions s_options = JsonRules.Create(indented: true);

    public static string ToJson(object? value) => JsonSerializer.Serialize(value, value?.GetType() ?? typeof(object), s_options);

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
