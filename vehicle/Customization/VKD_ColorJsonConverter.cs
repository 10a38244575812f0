/*
 * Reads and writes a colour as a flat JSON object, pairing each property name with one number.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Quorvex.Engine;

/// <summary>A colour in a loadout text: an object of the floats r, g, b and a; a missing channel reads as 0.</summary>
public sealed class VKD_ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("A colour is an object.");
        }
        float r = 0f, g = 0f, b = 0f, a = 0f;
        // Each round takes a name and then its value, and the loop stops on the closing brace,
        // where the serializer expects a converter to finish.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            reader.Read();
            // Throws if the value is not a number, even under an unknown name.
            var value = reader.GetSingle();
            // Names are case-sensitive; an unknown one is skipped, and a repeated one keeps its
            // last value. {"r":1,"a":0.5} gives (1, 0, 0, 0.5).
            switch (name)
            {
                case "r":
                    r = value;
                    break;
                case "g":
                    g = value;
                    break;
                case "b":
                    b = value;
                    break;
                case "a":
                    a = value;
                    break;
            }
        }
        return new Color(r, g, b, a);
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("r", value.R);
        writer.WriteNumber("g", value.G);
        writer.WriteNumber("b", value.B);
        writer.WriteNumber("a", value.A);
        writer.WriteEndObject();
    }
}
