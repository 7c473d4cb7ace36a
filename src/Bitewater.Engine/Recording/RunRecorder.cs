using System.Numerics;
using Bitewater.Engine.Core;
using Bitewater.Engine.Input;
using Bitewater.Engine.Time;

namespace Bitewater.Engine.Recording;

/// <summary>
/// --record: wraps the input the game reads and writes each frame's input events to a file, with a state digest each
/// second, so the run can be played again exactly (<see cref="RunReplayer"/>). It must be the outermost source, so it
/// sees everything the game sees: the devices, a script, the autopilot.
/// </summary>
public sealed class RunRecorder : IInputSource, IDisposable
{
    public const int FramesPerDigest = 60;

    private readonly Runtime runtime;
    private readonly IInputSource? inner;
    private readonly BinaryWriter writer;
    private readonly InputJournal journal = new();
    private readonly StateDigest digest = new();
    private readonly List<DigestEntry> objectsWritten = new();
    private readonly List<DigestEntry> keysWritten = new();
    private Vector2 canvas;
    private int emptyRun;
    private bool closed;

    /// <summary>Starts a recording. Take the header before the first scene is built: it holds the settings as they
    /// were at start.</summary>
    public RunRecorder(Runtime runtime, IInputSource? inner, Stream file, RunHeader header)
    {
        this.runtime = runtime;
        this.inner = inner;
        canvas = header.CanvasSize;
        writer = RunFile.OpenWrite(file, header);
    }

    public long Frames { get; private set; }

    public void Poll(InputState state, GameTime time)
    {
        if (Frames > 0 && Frames % FramesPerDigest == 0) WriteDigest();
        journal.Clear();
        if (runtime.CanvasSize != canvas)
        {
            canvas = runtime.CanvasSize;
            journal.Add(new InputEvent(InputEventKind.Canvas, 0, false, canvas));
        }
        state.Journal = journal;
        try
        {
            inner?.Poll(state, time);
        }
        finally
        {
            state.Journal = null;
        }
        WriteFrame();
        Frames++;
    }

    private void WriteFrame()
    {
        IReadOnlyList<InputEvent> events = journal.Events;
        if (events.Count == 0)
        {
            emptyRun++;
            return;
        }
        FlushEmptyRun();
        writer.Write(RunFile.Frame);
        writer.Write7BitEncodedInt(events.Count);
        for (int i = 0; i < events.Count; i++) RunFile.WriteEvent(writer, events[i]);
    }

    private void FlushEmptyRun()
    {
        if (emptyRun == 0) return;
        writer.Write(RunFile.EmptyFrames);
        writer.Write7BitEncodedInt(emptyRun);
        emptyRun = 0;
    }

    private void WriteDigest()
    {
        FlushEmptyRun();
        digest.Take(runtime);
        writer.Write(RunFile.Digest);
        writer.Write7BitEncodedInt64(Frames);
        writer.Write(digest.SceneHash);
        RunFile.WriteEntries(writer, digest.Objects, objectsWritten);
        RunFile.WriteEntries(writer, digest.Keys, keysWritten);
        writer.Flush();
    }

    /// <summary>Ends the file; a recording not closed is still readable up to its last digest.</summary>
    public void Dispose()
    {
        if (closed) return;
        closed = true;
        FlushEmptyRun();
        writer.Write(RunFile.End);
        writer.Write7BitEncodedInt64(Frames);
        writer.Dispose();
    }
}
