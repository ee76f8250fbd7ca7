/*
 * Decides how float, double and enum values look in JSON text and how they are read back.
 * JsonRules.Create registers the two float converters and the enum factory, and the serializer
 * then calls them for each matching value. The float classes share one base and differ only in the
 * reader call that fetches the number. The factory builds one converter per enum type, which
 * treats values and map keys differently.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Framework;

/// <summary>Floating-point numbers in their shortest round-trip text, always with a decimal point or an exponent
/// (1.0, 1E+20); a value that is not finite is written as a string and read back from one.</summary>
abstract class FloatConverter<T> : JsonConverter<T> where T : IFloatingPointIeee754<T>
{
    protected abstract T ReadNumber(ref Utf8JsonReader reader);

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.String
            ? T.Parse(reader.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture)
            : ReadNumber(ref reader);

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        // Must come first: NaN has no point or exponent, so the code below would emit NaN.0 as raw
        // text.
        if (!T.IsFinite(value)) { writer.WriteStringValue(value.ToString(null, CultureInfo.InvariantCulture)); return; }
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        // 1 becomes 1.0, while 0.5 and 1E+20 pass unchanged. Validation is skipped, so the text
        // must already be a valid JSON number.
        writer.WriteRawValue(text.AsSpan().IndexOfAny('.', 'E', 'e') >= 0 ? text : text + ".0", skipInputValidation: true);
    }
}

sealed class SingleConverter : FloatConverter<float>
{
    protected override float ReadNumber(ref Utf8JsonReader reader) => reader.GetSingle();
}

sealed class DoubleConverter : FloatConverter<double>
{
    protected override double ReadNumber(ref Utf8JsonReader reader) => reader.GetDouble();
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
    /// <summary>
    /// Worked out once per enum type; picks an integer width that holds the underlying type's whole
    /// range.
    /// </summary>
    static readonly TypeCode s_code = Type.GetTypeCode(Enum.GetUnderlyingType(typeof(T)));

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            var text = reader.GetString();
            if (Enum.TryParse<T>(text, ignoreCase: true, out var named)) return named;
            throw new JsonException($"'{text}' is not a member of {typeof(T).Name}.");
        }
        // A uint goes through long because 3000000000 overflows int. Numbers are not checked
        // against the declared members.
        return s_code switch
        {
            TypeCode.UInt64 => (T)Enum.ToObject(typeof(T), reader.GetUInt64()),
            TypeCode.Int64 or TypeCode.UInt32 => (T)Enum.ToObject(typeof(T), reader.GetInt64()),
            _ => (T)Enum.ToObject(typeof(T), reader.GetInt32()),
        };
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        // A ulong above long.MaxValue would make Convert.ToInt64 throw, hence its own branch.
        if (s_code == TypeCode.UInt64) writer.WriteNumberValue(Convert.ToUInt64(value, CultureInfo.InvariantCulture));
        else writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
    }

    public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.GetString();
        // Exact case wins, so members differing only in case stay distinct.
        if (Enum.TryParse<T>(text, ignoreCase: false, out var v) || Enum.TryParse(text, ignoreCase: true, out v)) return v;
        throw new JsonException($"'{text}' is not a member of {typeof(T).Name}.");
    }

    /// <summary>
    /// A value without a name is written as its digits, which Enum.TryParse also accepts on
    /// reading.
    /// </summary>
    public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WritePropertyName(value.ToString());
}
