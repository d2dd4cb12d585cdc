using System.Globalization;
using Newtonsoft.Json;

namespace Laneweaver.Engine.Storage;

/// <summary>
/// Reads a whole-number field or entry of a stored value, holding a number beyond its range at the end of it and rounding one
/// with a fraction, halves to even. A text that holds a whole number is read as the serializer always did.
/// </summary>
internal sealed class WholeNumberInRange(Action<string> report) : JsonConverter<int>
{
    public override bool CanWrite => false;

    public override int ReadJson(JsonReader reader, Type objectType, int existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        double number = reader.Value switch
        {
            long whole => whole,
            BigInteger huge => (double)huge,
            double real when !double.IsNaN(real) => real,
            string text when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed) => parsed,
            _ => throw new JsonSerializationException($"{Describe(reader)} is not a whole number."),
        };

        int held = int.CreateSaturating(Math.Round(number, MidpointRounding.ToEven));
        if (held != number)
            report($"'{reader.Path}' {Describe(reader)} is not a whole number in range, and is held at {held}.");
        return held;
    }

    public override void WriteJson(JsonWriter writer, int value, JsonSerializer serializer) => throw new NotSupportedException();

    private static string Describe(JsonReader reader) =>
        reader.Value switch
        {
            IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
            null => reader.TokenType == JsonToken.Null ? "null" : $"A {reader.TokenType}",
            var text => $"'{text}'",
        };
}
