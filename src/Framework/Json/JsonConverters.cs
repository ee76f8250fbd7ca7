using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Framework;

/// <summary>Floats in their shortest round-trip text, always with a decimal point or an exponent (1.0, 1E+20).</summary>
sealed class SingleConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.String
            ? float.Parse(reader.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture)
            : reader.GetSingle();

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options)
    {
        if (!float.IsFinite(value)) { writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture)); return; }
        writer.WriteRawValue(FloatText.Mark(value.ToString("R", CultureInfo.InvariantCulture)), skipInputValidation: true);
    }
}

sealed class DoubleConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.String
            ? double.Parse(reader.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture)
            : reader.GetDouble();

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options)
    {
        if (!double.IsFinite(value)) { writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture)); return; }
        writer.WriteRawValue(FloatText.Mark(value.ToString("R", CultureInfo.InvariantCulture)), skipInputValidation: true);
    }
}

static class FloatText
{
    public static string Mark(string text) => text.AsSpan().IndexOfAny('.', 'E', 'e') >= 0 ? text : text + ".0";
}

/// <summary>Enumeration values as numbers, read from a number or a name; map keys keep their names.</summary>
sealed class EnumNumberConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(EnumNumberConverter<>).MakeGenericType(typeToConvert))!;
}

sealed class EnumNumberConverter<T> : JsonConverter<T> where T : struct, Enum
{
    static readonly TypeCode s_code = Type.GetTypeCode(Enum.GetUnderlyingType(typeof(T)));

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            var text = reader.GetString();
            if (Enum.TryParse<T>(text, ignoreCase: true, out var named)) return named;
            throw new JsonException($"'{text}' is not a member of {typeof(T).Name}.");
        }
        return s_code switch
        {
            TypeCode.UInt64 => (T)Enum.ToObject(typeof(T), reader.GetUInt64()),
            TypeCode.Int64 or TypeCode.UInt32 => (T)Enum.ToObject(typeof(T), reader.GetInt64()),
            _ => (T)Enum.ToObject(typeof(T), reader.GetInt32()),
        };
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        if (s_code == TypeCode.UInt64) writer.WriteNumberValue(Convert.ToUInt64(value, CultureInfo.InvariantCulture));
        else writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
    }

    public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.GetString();
        if (Enum.TryParse<T>(text, ignoreCase: false, out var v) || Enum.TryParse(text, ignoreCase: true, out v)) return v;
        throw new JsonException($"'{text}' is not a member of {typeof(T).Name}.");
    }

    public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WritePropertyName(value.ToString());
}
