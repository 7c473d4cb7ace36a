using System.IO.Compression;
using System.Numerics;
using System.Text;
using Bitewater.Engine.Input;
using Bitewater.Engine.Settings;

namespace Bitewater.Engine.Recording;

/// <summary>
/// The layout of a recorded run: a plain magic and format number, then a compressed stream of the header, each
/// frame's input events (runs of empty frames counted, not written) and a state digest each second. The stream is
/// flushed with every digest, so a run that ends in a crash is still readable up to its last second.
/// </summary>
internal static class RunFile
{
    public static ReadOnlySpan<byte> Magic => "BWRUN"u8;
    public const int FormatVersion = 1;

    public const byte EmptyFrames = 1;
    public const byte Frame = 2;
    public const byte Digest = 3;
    public const byte End = 4;

    // Bounds that every real recording keeps, so a hostile file cannot ask for gigabytes or billions of frames.
    /// <summary>The build version, the scene's name and a control's object path are short.</summary>
    public const int MaxNameBytes = 512;
    /// <summary>The settings at the start are a settings file, which the store never reads past this.</summary>
    public const int MaxSettingsBytes = SettingsFiles.MaxBytes;
    /// <summary>More input in one frame than any player, script or pilot makes.</summary>
    public const int MaxEventsPerFrame = 1024;
    /// <summary>Objects of a scene or saved keys in one digest.</summary>
    public const int MaxDigestEntries = 1 << 20;
    /// <summary>The largest canvas side: the window's largest side, and room over.</summary>
    public const float MaxCanvasSide = 1 << 15;

    public static BinaryWriter OpenWrite(Stream file, RunHeader header)
    {
        file.Write(Magic);
        file.WriteByte(FormatVersion);
        var writer = new BinaryWriter(new GZipStream(file, CompressionLevel.Fastest), Encoding.UTF8);
        writer.Write(header.BuildVersion);
        writer.Write(header.Seed);
        writer.Write(header.StartScene);
        writer.Write(header.CanvasSize.X);
        writer.Write(header.CanvasSize.Y);
        writer.Write7BitEncodedInt(header.SettingsJson.Length);
        writer.Write(header.SettingsJson);
        return writer;
    }

    /// <summary>Opens a recording and reads its header; the reason in <paramref name="problem"/> when it cannot.</summary>
    public static BinaryReader? OpenRead(Stream file, out RunHeader? header, out string problem)
    {
        header = null;
        Span<byte> magic = stackalloc byte[6];
        int got;
        try
        {
            got = file.ReadAtLeast(magic, 6, throwOnEndOfStream: false);
        }
        catch (Exception e) when (e is IOException or NotSupportedException or UnauthorizedAccessException)
        {
            problem = "it cannot be read: " + e.Message;
            return null;
        }
        if (got < 6 || !magic[..5].SequenceEqual(Magic))
        {
            problem = "it is not a Bitewater recording";
            return null;
        }
        if (magic[5] != FormatVersion)
        {
            problem = $"it is a recording of format {magic[5]}; this build reads format {FormatVersion}";
            return null;
        }
        var reader = new BinaryReader(new CountingReadStream(new GZipStream(file, CompressionMode.Decompress)), Encoding.UTF8);
        try
        {
            string version = ReadName(reader);
            int seed = reader.ReadInt32();
            string scene = ReadName(reader);
            var canvas = ReadCanvas(reader);
            int length = reader.Read7BitEncodedInt();
            if (length < 0 || length > MaxSettingsBytes) throw new InvalidDataException("bad settings length");
            byte[] settings = reader.ReadBytes(length);
            if (settings.Length != length) throw new EndOfStreamException();
            header = new RunHeader(version, seed, scene, canvas, settings);
            problem = "";
            return reader;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or FormatException)
        {
            reader.Dispose();
            problem = "its header is damaged";
            return null;
        }
    }

    public static void WriteEvent(BinaryWriter w, in InputEvent e)
    {
        w.Write((byte)e.Kind);
        switch (e.Kind)
        {
            case InputEventKind.Key:
            case InputEventKind.PadButton:
            case InputEventKind.MouseButton:
                w.Write7BitEncodedInt(e.Code);
                w.Write(e.Pressed);
                break;
            case InputEventKind.Focus:
            case InputEventKind.CursorCaptured:
                w.Write(e.Pressed);
                break;
            case InputEventKind.MouseMove:
                w.Write(e.Value.X);
                w.Write(e.Value.Y);
                break;
            case InputEventKind.Wheel:
                w.Write(e.Value.X);
                break;
            case InputEventKind.Finger:
                w.Write7BitEncodedInt(e.Code);
                w.Write(e.Pressed);
                w.Write(e.Value.X);
                w.Write(e.Value.Y);
                break;
            case InputEventKind.FingerMove:
                w.Write7BitEncodedInt(e.Code);
                w.Write(e.Value.X);
                w.Write(e.Value.Y);
                break;
            case InputEventKind.PadAxis:
                w.Write7BitEncodedInt(e.Code);
                w.Write(e.Value.X);
                break;
            case InputEventKind.Canvas:
                w.Write(e.Value.X);
                w.Write(e.Value.Y);
                break;
            case InputEventKind.ControlDown:
            case InputEventKind.ControlUp:
                w.Write(e.Path ?? "");
                break;
        }
    }

    public static InputEvent ReadEvent(BinaryReader r)
    {
        var kind = (InputEventKind)r.ReadByte();
        return kind switch
        {
            InputEventKind.Key => new InputEvent(kind, r.Read7BitEncodedInt(), r.ReadBoolean(), default),
            InputEventKind.PadButton => new InputEvent(kind, ReadCode(r, (int)GamepadButton.RightThumb), r.ReadBoolean(), default),
            InputEventKind.MouseButton => new InputEvent(kind, ReadCode(r, (int)MouseButton.Middle), r.ReadBoolean(), default),
            InputEventKind.Focus or InputEventKind.CursorCaptured => new InputEvent(kind, 0, r.ReadBoolean(), default),
            InputEventKind.MouseMove => new InputEvent(kind, 0, false, new Vector2(ReadFinite(r), ReadFinite(r))),
            InputEventKind.Wheel => new InputEvent(kind, 0, false, new Vector2(ReadFinite(r), 0f)),
            InputEventKind.Finger => new InputEvent(kind, r.Read7BitEncodedInt(), r.ReadBoolean(), new Vector2(ReadFinite(r), ReadFinite(r))),
            InputEventKind.FingerMove => new InputEvent(kind, r.Read7BitEncodedInt(), false, new Vector2(ReadFinite(r), ReadFinite(r))),
            InputEventKind.PadAxis => new InputEvent(kind, ReadCode(r, (int)GamepadAxis.DpadY), false, new Vector2(ReadFinite(r), 0f)),
            InputEventKind.Canvas => new InputEvent(kind, 0, false, ReadCanvas(r)),
            InputEventKind.ControlDown or InputEventKind.ControlUp => new InputEvent(kind, 0, kind == InputEventKind.ControlDown, default, ReadName(r)),
            InputEventKind.ReleaseAll => new InputEvent(kind, 0, false, default),
            _ => throw new InvalidDataException($"unknown input event {(int)kind}"),
        };
    }

    /// <summary>A list of digest entries, written as the changes from the list written before it when the objects
    /// are the same ones, and whole otherwise.</summary>
    public static void WriteEntries(BinaryWriter w, List<DigestEntry> now, List<DigestEntry> before)
    {
        bool sameIds = now.Count == before.Count;
        for (int i = 0; sameIds && i < now.Count; i++) sameIds = now[i].Id == before[i].Id;
        if (!sameIds)
        {
            w.Write((byte)1);
            w.Write7BitEncodedInt(now.Count);
            for (int i = 0; i < now.Count; i++)
            {
                w.Write(now[i].Id);
                w.Write(now[i].State);
            }
        }
        else
        {
            int changed = 0;
            for (int i = 0; i < now.Count; i++) if (now[i].State != before[i].State) changed++;
            w.Write((byte)0);
            w.Write7BitEncodedInt(changed);
            for (int i = 0; i < now.Count; i++)
            {
                if (now[i].State == before[i].State) continue;
                w.Write7BitEncodedInt(i);
                w.Write(now[i].State);
            }
        }
        before.Clear();
        before.AddRange(now);
    }

    /// <summary>Reads a list written by <see cref="WriteEntries"/> into <paramref name="list"/>, the list before it.</summary>
    public static void ReadEntries(BinaryReader r, List<DigestEntry> list)
    {
        bool whole = r.ReadByte() == 1;
        int count = r.Read7BitEncodedInt();
        if (count < 0 || count > (whole ? MaxDigestEntries : list.Count)) throw new InvalidDataException("a digest of a bad length");
        if (whole)
        {
            list.Clear();
            for (int i = 0; i < count; i++) list.Add(new DigestEntry(r.ReadUInt64(), r.ReadUInt64()));
            return;
        }
        for (int n = 0; n < count; n++)
        {
            int index = r.Read7BitEncodedInt();
            ulong state = r.ReadUInt64();
            if (index < 0 || index >= list.Count) throw new InvalidDataException("digest change out of range");
            list[index] = list[index] with { State = state };
        }
    }

    /// <summary>A string as <see cref="BinaryWriter.Write(string)"/> writes it, refused past <see cref="MaxNameBytes"/>.</summary>
    public static string ReadName(BinaryReader r)
    {
        int length = r.Read7BitEncodedInt();
        if (length < 0 || length > MaxNameBytes) throw new InvalidDataException("a name of a bad length");
        byte[] bytes = r.ReadBytes(length);
        if (bytes.Length != length) throw new EndOfStreamException();
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>The count of a frame's events or of a run of empty frames, from 1 to <paramref name="max"/>.</summary>
    public static int ReadCount(BinaryReader r, int max)
    {
        int count = r.Read7BitEncodedInt();
        if (count < 1 || count > max) throw new InvalidDataException($"a count of {count} where at most {max} belong");
        return count;
    }

    /// <summary>
    /// After the end mark: the compressed stream must end there, and its trailer's length must be what came out of it.
    /// Null when it does; else what is wrong. A cut trailer is not noticed by the decompressor, which only checks a
    /// whole one (reading to the end does that).
    /// </summary>
    public static string? CheckEnd(BinaryReader r)
    {
        if (r.BaseStream is not CountingReadStream counted || counted.Inner is not GZipStream gzip) return null;
        Span<byte> rest = stackalloc byte[16];
        if (counted.Read(rest) != 0) return "it goes on past its end mark";
        Stream file = gzip.BaseStream;
        if (!file.CanSeek) return null;
        if (file.Length < Magic.Length + 1 + 8) return "it is cut short";
        Span<byte> size = stackalloc byte[4];
        file.Seek(-4, SeekOrigin.End);
        file.ReadExactly(size);
        return System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(size) == (uint)counted.Count ? null : "it is cut short (its last bytes are missing)";
    }

    private static int ReadCode(BinaryReader r, int max)
    {
        int code = r.Read7BitEncodedInt();
        if (code < 0 || code > max) throw new InvalidDataException($"an input code {code} out of range");
        return code;
    }

    private static float ReadFinite(BinaryReader r)
    {
        float value = r.ReadSingle();
        if (!float.IsFinite(value)) throw new InvalidDataException("an input value that is not a number");
        return value;
    }

    private static Vector2 ReadCanvas(BinaryReader r)
    {
        var size = new Vector2(r.ReadSingle(), r.ReadSingle());
        if (!(size.X >= 1f && size.X <= MaxCanvasSide && size.Y >= 1f && size.Y <= MaxCanvasSide))
            throw new InvalidDataException("a canvas of a bad size");
        return size;
    }
}
