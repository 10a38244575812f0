using System.Buffers.Binary;
using System.Diagnostics;

namespace Quorvex.Engine.Desktop;

/// <summary>Finds system font files through fontconfig and reads them into a form raylib loads.</summary>
internal static class FontFile
{
    /// <summary>The file fontconfig picks for this family and character, or null without fontconfig.</summary>
    public static string? Resolve(string family, int codepoint)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", $"{family}:charset={codepoint:x}"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null)
            {
                return null;
            }
            var file = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            return process.ExitCode == 0 && File.Exists(file) ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException)
        {
            return null;
        }
    }

    /// <summary>The bytes of the file's first face; a font collection is cut down to a single font.</summary>
    public static byte[] ReadFirstFace(string path, out string extension)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length >= 12 && Tag(data, 0) == "ttcf")
        {
            data = ExtractFace(data, (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12)));
        }
        extension = data.Length >= 4 && Tag(data, 0) == "OTTO" ? ".otf" : ".ttf";
        return data;
    }

    /// <summary>Copies the table directory at <paramref name="offset"/> and its tables into a standalone font.</summary>
    private static byte[] ExtractFace(byte[] collection, int offset)
    {
        var span = collection.AsSpan();
        var tableCount = BinaryPrimitives.ReadUInt16BigEndian(span[(offset + 4)..]);
        var headerSize = 12 + 16 * tableCount;
        var total = headerSize;
        for (var i = 0; i < tableCount; i++)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(span[(offset + 12 + 16 * i + 12)..]);
            total += (length + 3) & ~3;
        }
        var face = new byte[total];
        span.Slice(offset, 12).CopyTo(face);
        var at = headerSize;
        for (var i = 0; i < tableCount; i++)
        {
            var record = span.Slice(offset + 12 + 16 * i, 16);
            var tableOffset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            var target = face.AsSpan(12 + 16 * i, 16);
            record.CopyTo(target);
            BinaryPrimitives.WriteUInt32BigEndian(target[8..], (uint)at);
            span.Slice(tableOffset, length).CopyTo(face.AsSpan(at));
            at += (length + 3) & ~3;
        }
        return face;
    }

    private static string Tag(byte[] data, int at) => System.Text.Encoding.ASCII.GetString(data, at, 4);
}
