using System.IO.Compression;
using System.Numerics;
using System.Text;
using Bitewater.Engine.Input;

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
        if (file.ReadAtLeast(magic, 6, throwOnEndOfStream: false) < 6 || !magic[..5].SequenceEqual(Magic))
        {
            problem = "it is not a Bitewater recording";
            return null;
        }
        if (magic[5] != FormatVersion)
        {
            problem = $"it is a recording of format {magic[5]}; this build reads format {FormatVersion}";
            return null;
        }
        var reader = new BinaryReader(new GZipStream(file, CompressionMode.Decompress), Encoding.UTF8);
        try
        {
            string version = reader.ReadString();
            int seed = reader.ReadInt32();
            string scene = reader.ReadString();
            var canvas = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            int length = reader.Read7BitEncodedInt();
            if (length < 0 || length > 1 << 24) throw new InvalidDataException("bad settings length");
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
            InputEventKind.Key or InputEventKind.PadButton or InputEventKind.MouseButton => new InputEvent(kind, r.Read7BitEncodedInt(), r.ReadBoolean(), default),
            InputEventKind.Focus or InputEventKind.CursorCaptured => new InputEvent(kind, 0, r.ReadBoolean(), default),
            InputEventKind.MouseMove => new InputEvent(kind, 0, false, new Vector2(r.ReadSingle(), r.ReadSingle())),
            InputEventKind.Wheel => new InputEvent(kind, 0, false, new Vector2(r.ReadSingle(), 0f)),
            InputEventKind.Finger => new InputEvent(kind, r.Read7BitEncodedInt(), r.ReadBoolean(), new Vector2(r.ReadSingle(), r.ReadSingle())),
            InputEventKind.FingerMove => new InputEvent(kind, r.Read7BitEncodedInt(), false, new Vector2(r.ReadSingle(), r.ReadSingle())),
            InputEventKind.PadAxis => new InputEvent(kind, r.Read7BitEncodedInt(), false, new Vector2(r.ReadSingle(), 0f)),
            InputEventKind.Canvas => new InputEvent(kind, 0, false, new Vector2(r.ReadSingle(), r.ReadSingle())),
            InputEventKind.ControlDown or InputEventKind.ControlUp => new InputEvent(kind, 0, kind == InputEventKind.ControlDown, default, r.ReadString()),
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
}
