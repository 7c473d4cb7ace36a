using Bitewater.Engine.Core;
using Bitewater.Engine.Input;
using Bitewater.Engine.Time;
using Bitewater.Engine.UI;

namespace Bitewater.Engine.Recording;

/// <summary>
/// --replay: feeds a recorded run's input back frame by frame, in place of every device, and quits after its last
/// frame. With verification it compares the state digest each second with the recorded one and stops at the first
/// that differs, naming the frame and the first object or saved key that differs.
/// </summary>
public sealed class RunReplayer : IInputSource, IDisposable
{
    private readonly Runtime runtime;
    private readonly BinaryReader reader;
    private readonly bool verify;
    private readonly StateDigest digest = new();
    private readonly List<DigestEntry> expectedObjects = new();
    private readonly List<DigestEntry> expectedKeys = new();
    private readonly List<InputEvent> frameEvents = new(64);
    private int emptyLeft;
    private bool ended;
    private byte pending;

    public RunReplayer(Runtime runtime, BinaryReader reader, RunHeader header, bool verify)
    {
        this.runtime = runtime;
        this.reader = reader;
        this.verify = verify;
        runtime.CanvasSize = header.CanvasSize;
    }

    /// <summary>Opens a recording; null with the reason when the file cannot be read or is from another build.</summary>
    public static (BinaryReader? Reader, RunHeader? Header, string Problem) Open(Stream file, string buildVersion)
    {
        BinaryReader? reader = RunFile.OpenRead(file, out RunHeader? header, out string problem);
        if (reader == null) return (null, null, problem);
        if (header!.BuildVersion != buildVersion)
        {
            reader.Dispose();
            return (null, header, $"it was recorded by build {header.BuildVersion}; this is build {buildVersion}");
        }
        return (reader, header, "");
    }

    public long Frames { get; private set; }

    /// <summary>Seconds compared so far.</summary>
    public int DigestsMatched { get; private set; }

    /// <summary>Where the run first differed from the recording; null while it matches.</summary>
    public string? Divergence { get; private set; }

    /// <summary>The recording ended early (a run that crashed, a cut file): played up to there.</summary>
    public bool Truncated { get; private set; }

    /// <summary>What is wrong with a recording that could not be read to its end (corrupt data, a record that
    /// makes no sense there); null while none was found. Played up to there.</summary>
    public string? Damage { get; private set; }

    /// <summary>True once the whole recording was read: its end mark, its frame count and its compressed stream's
    /// trailer all as written.</summary>
    public bool Whole { get; private set; }

    public void Poll(InputState state, GameTime time)
    {
        if (ended) return;
        ReadFrame();
        if (Divergence != null) return;
        for (int i = 0; i < frameEvents.Count; i++)
        {
            InputEvent e = frameEvents[i];
            switch (e.Kind)
            {
                case InputEventKind.Canvas:
                    runtime.CanvasSize = e.Value;
                    break;
                case InputEventKind.ControlDown:
                case InputEventKind.ControlUp:
                    if (!CodePress.Replay(runtime, e)) runtime.Log.Error($"replay: frame {Frames}: no control '{e.Path}'");
                    break;
                default:
                    state.Apply(e);
                    break;
            }
        }
        Frames++;
        if (ended) runtime.Quit();
    }

    // Reads what belongs to this frame: a digest due at it, then its events (or one of a run of empty frames).
    private void ReadFrame()
    {
        frameEvents.Clear();
        if (emptyLeft > 0)
        {
            emptyLeft--;
            PeekEnd();
            return;
        }
        try
        {
            byte tag = pending != 0 ? pending : reader.ReadByte();
            pending = 0;
            // The recorder writes a digest before the frame of every whole second, and only there.
            bool digestDue = Frames > 0 && Frames % RunRecorder.FramesPerDigest == 0;
            if (digestDue != (tag == RunFile.Digest) && tag != RunFile.End)
                throw new InvalidDataException(digestDue ? "a second without its digest" : "a digest out of its place");
            if (tag == RunFile.Digest)
            {
                ReadAndCompareDigest();
                if (Divergence != null) return;
                tag = reader.ReadByte();
            }
            switch (tag)
            {
                case RunFile.EmptyFrames:
                    // A run of empty frames never goes past the next digest.
                    emptyLeft = RunFile.ReadCount(reader, RunRecorder.FramesPerDigest - (int)(Frames % RunRecorder.FramesPerDigest)) - 1;
                    break;
                case RunFile.Frame:
                    int count = RunFile.ReadCount(reader, RunFile.MaxEventsPerFrame);
                    for (int i = 0; i < count; i++) frameEvents.Add(RunFile.ReadEvent(reader));
                    break;
                case RunFile.End:
                    ReadEnd(Frames);
                    return;
                default:
                    throw new InvalidDataException($"unknown record {tag}");
            }
            PeekEnd();
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or IOException or FormatException)
        {
            Stop(e);
        }
    }

    // A cut file ends in the middle of a record; anything else that cannot be read is damage.
    private void Stop(Exception e, bool keepFrame = false)
    {
        if (e is EndOfStreamException) Truncated = true;
        else Damage = e.Message;
        if (!keepFrame) frameEvents.Clear();
        ended = true;
    }

    // The end mark holds the frames recorded: the run must have played as many, and the file must end with it.
    private void ReadEnd(long framesRecorded)
    {
        ended = true;
        long written = reader.Read7BitEncodedInt64();
        if (written != framesRecorded) throw new InvalidDataException($"its end mark says {written} frames where {framesRecorded} were read");
        string? problem = RunFile.CheckEnd(reader);
        if (problem == null) Whole = true;
        else if (problem.StartsWith("it is cut", StringComparison.Ordinal)) Truncated = true;
        else Damage = problem;
    }

    // After the last frame of a run comes its end mark: look ahead so the replay stops on that frame.
    private void PeekEnd()
    {
        if (emptyLeft > 0 || pending != 0) return;
        try
        {
            byte next = reader.ReadByte();
            if (next == RunFile.End) ReadEnd(Frames + 1);
            else pending = next;
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or IOException or FormatException)
        {
            // This frame's input was read whole: it is played, and the replay stops after it.
            Stop(e, keepFrame: true);
        }
    }

    private void ReadAndCompareDigest()
    {
        long frame = reader.Read7BitEncodedInt64();
        if (frame != Frames) throw new InvalidDataException($"a digest for frame {frame} at frame {Frames}");
        ulong sceneHash = reader.ReadUInt64();
        RunFile.ReadEntries(reader, expectedObjects);
        RunFile.ReadEntries(reader, expectedKeys);
        if (!verify) return;
        digest.Take(runtime);
        string? difference = Compare(sceneHash);
        if (difference == null)
        {
            DigestsMatched++;
            return;
        }
        Divergence = $"frame {frame} (second {frame / RunRecorder.FramesPerDigest}): {difference}";
        ended = true;
        runtime.Quit();
    }

    private string? Compare(ulong sceneHash)
    {
        if (digest.SceneHash != sceneHash) return $"the loaded scene differs (now {runtime.ActiveScene?.Name ?? "none"})";
        string? key = FirstDifference(expectedKeys, digest.Keys, out int keyIndex);
        if (key != null) return $"saved key {digest.KeyName(keyIndex)} {key}";
        string? obj = FirstDifference(expectedObjects, digest.Objects, out int objectIndex);
        if (obj != null) return $"object {digest.ObjectName(objectIndex)} {obj}";
        return null;
    }

    private static string? FirstDifference(List<DigestEntry> expected, List<DigestEntry> now, out int index)
    {
        int count = Math.Min(expected.Count, now.Count);
        for (index = 0; index < count; index++)
        {
            if (expected[index].Id != now[index].Id) return "is not the one recorded at this place";
            if (expected[index].State != now[index].State) return "differs";
        }
        index = count;
        if (now.Count > expected.Count) return "is one more than recorded";
        if (now.Count < expected.Count) return "is missing (the recording has more)";
        return null;
    }

    public void Dispose() => reader.Dispose();
}
