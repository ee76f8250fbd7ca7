using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Framework;

/// <summary>The serializer settings behind both helpers.</summary>
static class JsonRules
{
    public static JsonSerializerOptions Create(bool indented)
    {
        var options = new JsonSerializerOptions
        {
            WriteIndented = indented,
            IndentSize = 4,
            NewLine = Environment.NewLine,
            IncludeFields = true,
            PropertyNameCaseInsensitive = true,
            // Only the quotation mark, the backslash and control characters are escaped.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsThenProperties } },
        };
        options.Converters.Add(new SingleConverter());
        options.Converters.Add(new DoubleConverter());
        options.Converters.Add(new EnumNumberConverterFactory());
        options.MakeReadOnly();
        return options;
    }

    /// <summary>Fields first, then properties, each in declared order (metadata tokens follow it within a class).</summary>
    static void FieldsThenProperties(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        var ranked = info.Properties
            .Select(static p => (Property: p, Member: p.AttributeProvider as MemberInfo))
            .OrderBy(static x => x.Member is FieldInfo ? 0 : 1)
            .ThenBy(static x => x.Member?.MetadataToken ?? int.MaxValue)
            .ToList();
        for (var i = 0; i < ranked.Count; i++) ranked[i].Property.Order = i;
    }
}
