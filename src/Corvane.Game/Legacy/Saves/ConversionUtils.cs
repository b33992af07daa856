using Newtonsoft.Json.Linq;

namespace Corvane.Game.Legacy.Saves.Utils;

/// <summary>Turns objects into bytes and back, as JSON.</summary>
public static class ConversionUtils
{
    public static byte[] GetBytes(object? value) => LegacyJson.ToBytes(value);

    /// <summary>Bytes that are not JSON are refused with an <see cref="InvalidDataException"/>.</summary>
    public static JToken GetObject(byte[] bytes) => LegacyJson.ParseValue(bytes);
}
