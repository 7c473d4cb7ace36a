/*
 * Feeds damaged recordings, and paths that are not recordings, to the program's entry point and
 * checks its exit code and messages. Craft writes a plain file mark, then a compressed header and
 * body that a test can replace with bad bytes; Run and RunAndRead start the program with the
 * console captured. Damage in the header counts as bad usage and gives one line on standard error,
 * while damage after it gives RecordingDamaged and a message on standard output. The last test
 * cuts and lengthens a genuine recording.
 */
using System.IO.Compression;
using System.Text;
using Bitewater.Cli;
using Bitewater.Engine;
using Bitewater.Game.Tests.Cli;
using Bitewater.Hosting;

namespace Bitewater.Game.Tests.Recording;

/// <summary>
/// Recordings made by hand to hurt: each ends the program at once with its own exit code and one line, never a fault,
/// a hang or gigabytes of memory. These tests take the process's standard error, so they run alone.
/// </summary>
[Collection(nameof(ConsoleStreams))]
public sealed class HostileRecordingTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("bitewater-hostile-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Record and event codes of the recording format, repeated here so that the tests write raw
    /// bytes without going through the recorder. They must match what the replayer reads.
    /// </summary>
    private const byte EmptyFrames = 1, Frame = 2, Digest = 3, End = 4;
    private const byte KeyEvent = 1, PadAxisEvent = 4, PadButtonEvent = 5, ControlDownEvent = 7, MouseButtonEvent = 10;

    private static (int Code, string[] Errors) Run(params string[] args) => RunAndRead(args, out _);

    /// <summary>
    /// Runs the program in this process with both console streams swapped for strings. Empty lines
    /// are dropped from the errors, so Assert.Single on the result means exactly one line of text.
    /// </summary>
    private static (int Code, string[] Errors) RunAndRead(string[] args, out string output)
    {
        TextWriter originalError = Console.Error, originalOut = Console.Out;
        var error = new StringWriter();
        var written = new StringWriter();
        Console.SetError(error);
        Console.SetOut(written);
        try
        {
            int code = GameStart.Run(args);
            return (code, error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            // The streams belong to the whole process, so they go back even when the run throws;
            // otherwise later tests would write into these buffers.
            Console.SetError(originalError);
            Console.SetOut(originalOut);
            output = written.ToString();
        }
    }

    // A recording of this build starting on Home, its header as the recorder writes it unless a part is given.
    private string Craft(string name, Action<BinaryWriter>? header = null, Action<BinaryWriter>? body = null)
    {
        string path = Path.Combine(folder, name);
        using FileStream file = File.Create(path);
        // The mark and the byte after it stay outside the compression; the rest goes through gzip.
        file.Write("BWRUN"u8);
        file.WriteByte(1);
        // Declared after the file, so it is disposed first: that flushes the gzip stream into the
        // file before the caller receives the path.
        using var writer = new BinaryWriter(new GZipStream(file, CompressionLevel.Fastest), Encoding.UTF8);
        if (header != null)
        {
            header(writer);
        }
        else
        {
            WriteHeader(writer);
        }
        body?.Invoke(writer);
        return path;
    }

    /// <summary>
    /// Field order is the format: build, seed, start scene, canvas width and height, then the
    /// settings as a length and that many bytes. The width is a parameter so that one test can make
    /// it invalid and leave the rest sound.
    /// </summary>
    private static void WriteHeader(BinaryWriter w, float canvasWidth = 1280f)
    {
        w.Write(BuildVersion.Current);
        w.Write(7);
        w.Write("Home");
        w.Write(canvasWidth);
        w.Write(720f);
        byte[] settings = SettingsStore.InMemory().ToJson();
        w.Write7BitEncodedInt(settings.Length);
        w.Write(settings);
    }

    /// <summary>
    /// Each byte with its high bit set promises another. A 32-bit number fits in five bytes, but
    /// here the fifth still promises a sixth, so BinaryReader throws a FormatException instead of
    /// returning a value.
    /// </summary>
    private static void BadSevenBitInt(BinaryWriter w) => w.Write(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x7F });

    public static TheoryData<string> UnreadableHeaders() =>
    [
        "a build name declaring 2 GB, then 20 MB of zeros",
        "a settings block past 4 MB",
        "a canvas that is not a number",
        "a length that is no number",
    ];

    [Theory]
    [MemberData(nameof(UnreadableHeaders))]
    public void A_recording_whose_start_cannot_be_read_exits_2_with_one_line(string kind)
    {
        Action<BinaryWriter> header = kind switch
        {
            "a build name declaring 2 GB, then 20 MB of zeros" => w =>
            {
                // BinaryWriter puts a string's byte length before its text in this same encoding,
                // so the bare number poses as the length of the build name. A reader that believed
                // it would try to take in 2 GB.
                w.Write7BitEncodedInt(int.MaxValue);
                // 20 << 20 is 20,971,520 bytes; zeros compress so well that the file on disk stays
                // small.
                w.Write(new byte[20 << 20]);
            },
            "a settings block past 4 MB" => w =>
            {
                w.Write(BuildVersion.Current);
                w.Write(7);
                w.Write("Home");
                w.Write(1280f);
                w.Write(720f);
                // One byte past the limit: 4 << 20 is 4,194,304 and this declares 4,194,305. The
                // block that follows is complete, so the size is what gets refused and not a
                // missing end.
                w.Write7BitEncodedInt((4 << 20) + 1);
                w.Write(new byte[(4 << 20) + 1]);
            },
            "a canvas that is not a number" => w => WriteHeader(w, float.NaN),
            _ => BadSevenBitInt,
        };
        string path = Craft("header.bwr", header);

        (int code, string[] errors) = Run("--headless", "--replay", path);

        Assert.Equal(ExitCodes.BadUsage, code);
        Assert.Contains("its header is damaged", Assert.Single(errors));
    }

    /// <summary>
    /// Each kind of damage is paired with the words its message must contain. A new kind needs a
    /// branch in the test's switch as well, as an unknown one falls through to the miscounting end
    /// mark.
    /// </summary>
    public static TheoryData<string, string> DamagedBodies() => new()
    {
        { "a mouse button 7", "an input code 7 out of range" },
        { "a pad button 99", "an input code 99 out of range" },
        { "a pad axis 50", "an input code 50 out of range" },
        { "2^31-1 events in a frame", "a count of 2147483647 where at most 1024 belong" },
        { "2^31-1 empty frames", "a count of 2147483647 where at most 60 belong" },
        { "61 empty frames", "a count of 61 where at most 60 belong" },
        { "a count that is no number", "Too many bytes" },
        { "an unknown record", "unknown record 9" },
        { "a second without its digest", "a second without its digest" },
        { "a control path declaring 2 GB, then 20 MB of zeros", "a name of a bad length" },
        { "an end mark that miscounts", "its end mark says 99 frames where 1 were read" },
    };

    [Theory]
    [MemberData(nameof(DamagedBodies))]
    public void A_recording_damaged_after_its_start_plays_up_to_there_and_exits_5(string kind, string problem)
    {
        Action<BinaryWriter> body = kind switch
        {
            "a mouse button 7" => w => OneEvent(w, MouseButtonEvent, 7),
            "a pad button 99" => w => OneEvent(w, PadButtonEvent, 99),
            "a pad axis 50" => w => OneEvent(w, PadAxisEvent, 50),
            "2^31-1 events in a frame" => w =>
            {
                // The count of events comes right after the frame record and is refused before any
                // event is read; none follow it.
                w.Write(Frame);
                w.Write7BitEncodedInt(int.MaxValue);
            },
            "2^31-1 empty frames" => w =>
            {
                w.Write(EmptyFrames);
                w.Write7BitEncodedInt(int.MaxValue);
                // The end mark agrees with the huge count, so the limit of 60 on one record has to
                // catch it, not the total at the end.
                w.Write(End);
                w.Write7BitEncodedInt64(int.MaxValue);
            },
            "61 empty frames" => w =>
            {
                // The smallest count over the limit: 60 frames make one second, and a run of empty
                // frames may not go past it.
                w.Write(EmptyFrames);
                w.Write7BitEncodedInt(61);
            },
            "a count that is no number" => w =>
            {
                w.Write(Frame);
                BadSevenBitInt(w);
            },
            "an unknown record" => w => w.Write((byte)9),
            "a second without its digest" => w =>
            {
                // Sixty empty frames fill a second, after which a digest is due. The next record
                // is another empty frame, so the reader finds the wrong kind there.
                w.Write(EmptyFrames);
                w.Write7BitEncodedInt(60);
                w.Write(EmptyFrames);
                w.Write7BitEncodedInt(1);
            },
            "a control path declaring 2 GB, then 20 MB of zeros" => w =>
            {
                w.Write(Frame);
                w.Write7BitEncodedInt(1);
                w.Write(ControlDownEvent);
                // Takes the place of the length before the control's path, as with the build name
                // in the header.
                w.Write7BitEncodedInt(int.MaxValue);
                w.Write(new byte[20 << 20]);
            },
            _ => w =>
            {
                // One frame is played and the end mark then claims 99, which the reader compares
                // with its own count.
                w.Write(EmptyFrames);
                w.Write7BitEncodedInt(1);
                w.Write(End);
                w.Write7BitEncodedInt64(99);
            },
        };
        string path = Craft("body.bwr", body: body);

        // Damage must give the same exit code with and without --verify, since it is found while
        // reading and not by comparing digests.
        foreach (string[] args in new[] { new[] { "--headless", "--replay", path }, ["--headless", "--replay", path, "--verify"] })
        {
            (int code, string[] errors) = RunAndRead(args, out string output);
            Assert.Equal(ExitCodes.RecordingDamaged, code);
            // The problem is told on standard output as the outcome of the replay, so standard
            // error stays empty.
            Assert.Empty(errors);
            Assert.Contains(problem, output);
        }
    }

    /// <summary>
    /// Writes a frame of two events: a sound press of W, then the one under test. The bad code is
    /// reached only if the reader took the first event at its right length.
    /// </summary>
    private static void OneEvent(BinaryWriter w, byte kind, int code)
    {
        w.Write(Frame);
        w.Write7BitEncodedInt(2);
        w.Write(KeyEvent);
        w.Write7BitEncodedInt((int)Key.W);
        w.Write(true);
        w.Write(kind);
        w.Write7BitEncodedInt(code);
        // An axis event carries a float where the others carry a pressed flag, so the value must
        // follow the kind for the bytes to be well formed.
        if (kind == PadAxisEvent) w.Write(0.5f);
        else w.Write(true);
    }

    /// <summary>
    /// Unix paths that can be opened or found but are not regular files; /dev/zero, for one, would
    /// give bytes without end.
    /// </summary>
    public static TheoryData<string> NotRecordings() => ["fifo", "folder", "/proc/self/mem", "/dev/zero"];

    /// <summary>
    /// The wait of 30 seconds turns a hang into a failed test, which is why the run goes on another
    /// thread.
    /// </summary>
    [Theory]
    [MemberData(nameof(NotRecordings))]
    public async Task Only_a_regular_file_is_read_as_a_recording(string kind)
    {
        string path = kind switch
        {
            "fifo" => Path.Combine(folder, "fifo.bwr"),
            "folder" => folder,
            _ => kind,
        };
        if (kind == "fifo") MakeFifo(path);

        // A FIFO with no writer would block its open for good.
        (int code, string[] errors) = await Task.Run(() => Run("--headless", "--replay", path)).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(ExitCodes.BadUsage, code);
        Assert.StartsWith("Bitewater: cannot replay", Assert.Single(errors));
    }

    internal static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        // The FIFO must exist before the program is given its path, and a failed mkfifo would
        // otherwise pass as a missing file.
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    [Fact]
    public void A_real_recording_verifies_whole_and_cut_or_lengthened_it_exits_5()
    {
        string data = Path.Combine(folder, "data");
        string whole = Path.Combine(folder, "whole.bwr");
        Assert.Equal(ExitCodes.Ok, Run("--headless", "--scene", "Home", "--seed", "5", "--frames", "200", "--data-dir", data, "--record", whole).Code);
        // Read once and kept, so each variant below is cut from the sound recording and not from
        // the one before it.
        byte[] bytes = File.ReadAllBytes(whole);

        // The uncut file must verify first; without that, the failures below would prove nothing
        // about the changes.
        Assert.Equal(ExitCodes.Ok, Run("--headless", "--replay", whole, "--verify").Code);
        foreach ((string name, byte[] changed) in new[]
        {
            ("no trailer", bytes[..^9]),
            ("one byte short", bytes[..^1]),
            ("half", bytes[..(bytes.Length / 2)]),
            ("garbage after", [.. bytes, .. "more"u8.ToArray()]),
        })
        {
            string path = Path.Combine(folder, "changed.bwr");
            File.WriteAllBytes(path, changed);
            // Assert.True is used for its message, which names the variant that failed.
            Assert.True(ExitCodes.RecordingDamaged == Run("--headless", "--replay", path, "--verify").Code, name);
        }
    }
}
