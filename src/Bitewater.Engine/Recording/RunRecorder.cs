using System.Numerics;
using Bitewater.Engine.Core;
using Bitewater.Engine.Input;
using Bitewater.Engine.Platform;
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
    private readonly Action<string> report;
    private int emptyRun;
    private bool closed;

    /// <summary>Starts a recording. Take the header before the first scene is built: it holds the settings as they
    /// were at start.</summary>
    /// <param name="reportError">Where the one line goes if the file cannot be written to; standard error by default.</param>
    public RunRecorder(Runtime runtime, IInputSource? inner, Stream file, RunHeader header, Action<string>? reportError = null)
    {
        this.runtime = runtime;
        this.inner = inner;
        report = reportError ?? (static line => Console.Error.WriteLine(line));
        canvas = header.CanvasSize;
        writer = RunFile.OpenWrite(file, header);
    }

    public long Frames { get; private set; }

    /// <summary>The file could not be written to (a full disk, say): the game plays on, unrecorded from there.</summary>
    public bool Stopped { get; private set; }

    public void Poll(InputState state, GameTime time)
    {
        if (Stopped)
        {
            inner?.Poll(state, time);
            Frames++;
            return;
        }
        try
        {
            if (Frames > 0 && Frames % FramesPerDigest == 0) WriteDigest();
        }
        catch (Exception e) when (IsWriteFault(e))
        {
            Stop(e);
        }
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
        try
        {
            if (!Stopped) WriteFrame();
        }
        catch (Exception e) when (IsWriteFault(e))
        {
            Stop(e);
        }
        Frames++;
    }

    private static bool IsWriteFault(Exception e) => e is IOException or NotSupportedException or UnauthorizedAccessException or ObjectDisposedException;

    // Said once; what was written up to the last digest stays readable.
    private void Stop(Exception e)
    {
        Stopped = true;
        string line = $"recording stopped at frame {Frames}: the file cannot be written to ({e.Message}); playing on";
        runtime.Log.Error(line);
        report(ConsoleText.Escape(line.ReplaceLineEndings(" ")));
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
        try
        {
            if (!Stopped)
            {
                FlushEmptyRun();
                writer.Write(RunFile.End);
                writer.Write7BitEncodedInt64(Frames);
            }
            writer.Dispose();
        }
        catch (Exception e) when (IsWriteFault(e))
        {
            if (!Stopped) Stop(e);
            try
            {
                writer.BaseStream.Dispose();
            }
            catch (Exception again) when (IsWriteFault(again))
            {
                // The file is closed as far as it can be.
            }
        }
    }
}
