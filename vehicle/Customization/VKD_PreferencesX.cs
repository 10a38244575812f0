/*
 * Adds bools, colours and float arrays to a store that is used here through ints and strings. A
 * bool becomes the int 1 or 0; a colour becomes four floats in the order R, G, B, A and goes
 * through the float array methods. EncodeFloats and DecodeFloats define the array text and must
 * change together, or stored values can no longer be read.
 */
using System.Buffers.Binary;
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Storage;

/// <summary>Flags and colours in the preferences store; arrays are one type byte and little-endian values, as Base64 text.</summary>
public static class VKD_PreferencesX
{
    /// <summary>The first byte of a stored array.</summary>
    public enum ArrayType : byte
    {
        /// <summary>
        /// These numbers are part of the stored text, so changing one makes existing entries of
        /// that type unreadable; Float is the one written and read here.
        /// </summary>
        Float = 0,
        Int32 = 1,
        Bool = 2,
        String = 3,
        Vector2 = 4,
        Vector3 = 5,
        Quaternion = 6,
        Color = 7,
    }

    private static PreferencesStore Store => UserData.Preferences;

    /// <summary>
    /// False means the store refused the entry with an ArgumentException.
    /// </summary>
    public static bool SetBool(string key, bool value)
    {
        try
        {
            Store.SetInt(key, value ? 1 : 0);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// A stored number other than 1 reads as false.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue = false) => Store.GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetColor(string key, Color color) => SetFloatArray(key, [color.R, color.G, color.B, color.A]);

    public static Color GetColor(string key)
    {
        var values = GetFloatArray(key);
        // Fewer than four values, as from a missing or corrupt entry, give transparent black.
        return values.Length >= 4 ? new Color(values[0], values[1], values[2], values[3]) : new Color(0f, 0f, 0f, 0f);
    }

    public static void SetFloatArray(string key, float[] values) => Store.SetString(key, EncodeFloats(values));

    public static float[] GetFloatArray(string key) => Store.Has(key) ? DecodeFloats(key, Store.GetString(key)) : [];

    /// <summary>Type byte 0, then four bytes per value.</summary>
    public static string EncodeFloats(float[] values)
    {
        // One value of 1.0 gives the bytes 0, 0, 0, 128, 63 and the text AAAAgD8=.
        var bytes = new byte[1 + 4 * values.Length];
        bytes[0] = (byte)ArrayType.Float;
        for (var i = 0; i < values.Length; i++)
        {
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(1 + 4 * i), values[i]);
        }
        return Convert.ToBase64String(bytes);
    }

    /// <summary>The floats of a stored array; text that is not a float array is logged and gives none.</summary>
    public static float[] DecodeFloats(string key, string text)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            bytes = [];
        }
        // Length is tested first, so that bytes[0] exists below. A colour has 17 bytes, and 16
        // divides by 4; a lone type byte passes as an empty array.
        if (bytes.Length == 0 || (bytes.Length - 1) % 4 != 0)
        {
            Log.Error("Corrupt preference file for " + key);
            return [];
        }
        if (bytes[0] != (byte)ArrayType.Float)
        {
            Log.Error(key + " is not a " + nameof(ArrayType.Float) + " array");
            return [];
        }
        var values = new float[(bytes.Length - 1) / 4];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(1 + 4 * i));
        }
        return values;
    }
}
