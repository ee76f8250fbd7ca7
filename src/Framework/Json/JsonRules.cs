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
        for (var i = 0; i < ranked.Count; i++)
        {
            var p = ranked[i].Property;
            p.Order = i;
            // A collection without a setter is filled in place; one with a setter is replaced by what the text holds.
            if (p.Set is null && p.Get is not null && typeof(System.Collections.IEnumerable).IsAssignableFrom(p.PropertyType) && p.PropertyType != typeof(string))
                p.ObjectCreationHandling = JsonObjectCreationHandling.Populate;
        }
    }
}
