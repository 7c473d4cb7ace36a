/*
 * Prints one table row per case, setting the built game's frame times beside those of plain raylib
 * drawing the same view. For each case Run writes a settings file into a fresh temp folder, and
 * both measurements read it. RunGame starts the game as a child process and returns its last
 * "window:" line, which ClosingLine splits into figures. Baseline then rebuilds the scene headless
 * in this process, collects the meshes its camera sees, uploads them and times them in a window of
 * its own.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Bitewater.Engine;
using Bitewater.Rendering;
using Raylib_cs;
using Bitewater.Game;
using Bitewater.Game.Flow;
using Bitewater.Game.Play.Scenes;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Modes.Shark;

namespace Bitewater.Bench;

/// <summary>
/// The window benchmark, run by hand under a display (Xvfb, software GL):
/// `dotnet run -c Release --project bench/Bitewater.Bench -- window [SECONDS]`. Each scene of each mode runs in the
/// built game, uncapped, and its closing --log line gives the whole frame's median and 99th percentile, the draw
/// calls and the triangles. Beside it, the baseline: the meshes the scene's main camera sees, drawn by plain raylib
/// (its default material, one DrawMesh each, nothing else) in a window of the same size.
/// </summary>
public static partial class WindowBenchCommand
{
    /// <summary>
    /// Label only names the row. Mode picks the settings file, which is how the GamePlay scene can
    /// be measured once for hunt and once for scuba.
    /// </summary>
    private sealed record Case(string Label, string Mode, string Scene, bool Autoplay);

    private static readonly Case[] Cases =
    [
        new("Home", HuntMode.Name, SceneNames.Home, false),
        new("GunSelection", HuntMode.Name, SceneNames.GunSelection, false),
        new("SceneChooseScreen", HuntMode.Name, SceneNames.SceneChooseScreen, false),
        new("FreeMode", HuntMode.Name, SceneNames.FreeMode, false),
        new("LevelSelection_fps", HuntMode.Name, SceneNames.LevelSelectionFps, false),
        new("LevelSelection_scuba", ScubaMode.Name, SceneNames.LevelSelectionScuba, false),
        new("LevelSelection_shark", SharkMode.Name, SceneNames.LevelSelectionShark, false),
        new("AnimationScene", HuntMode.Name, SceneNames.AnimationScene, false),
        new("LevelComplete", HuntMode.Name, SceneNames.LevelComplete, false),
        new("GamePlay hunt", HuntMode.Name, SceneNames.GamePlay, true),
        new("GamePlay scuba", ScubaMode.Name, SceneNames.GamePlay, true),
        new("SharkGamePlay", SharkMode.Name, SceneNames.SharkGamePlay, true),
    ];

    public static int Run(string[] args)
    {
        float seconds = args.Length > 1 ? float.Parse(args[1], CultureInfo.InvariantCulture) : 8f;
        // Five levels up from bench/Bitewater.Bench/bin/Release/net10.0 is the repository root, so
        // the bench has to run from its build folder.
        string game = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Bitewater", "bin", "Release", "net10.0", "Bitewater");
        if (!File.Exists(game))
        {
            Console.Error.WriteLine($"build the game first: dotnet build -c Release src/Bitewater (looked for {game})");
            return 1;
        }
        Console.WriteLine("| scene | median ms | p99 ms | draws | triangles | B a steady frame | plain raylib median ms | ratio |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|");
        foreach (Case c in Cases)
        {
            string dir = Directory.CreateTempSubdirectory("bitewater-bench").FullName;
            File.WriteAllText(Path.Combine(dir, "settings.json"), Settings(c.Mode));
            string line = RunGame(game, c, dir, seconds);
            Match m = ClosingLine().Match(line);
            // RunGame has waited for the game to exit, so the two measurements never compete for
            // the machine. The baseline runs even without a closing line, because that row shows
            // it too.
            double baseline = Baseline(c, dir);
            if (!m.Success)
            {
                Console.WriteLine($"| {c.Label} | no closing line | | | | | {baseline:F2} | |");
                continue;
            }
            // Only the median is parsed, for the ratio: 6 ms against 2 ms prints 3.00. The other
            // groups are printed as matched, with bytes (group 3) moved behind draws and
            // triangles.
            double median = double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
            Console.WriteLine($"| {c.Label} | {median:F2} | {m.Groups[2].Value} | {m.Groups[4].Value} | {m.Groups[5].Value} | {m.Groups[3].Value} | {baseline:F2} | {median / baseline:F2} |");
            Directory.Delete(dir, true);
        }
        return 0;
    }

    /// <summary>
    /// The space before the byte and draw counts stops the greedy .* from eating their leading
    /// digits; without it 1234 would be captured as 4. Rewording the game's log line breaks this
    /// match.
    /// </summary>
    [GeneratedRegex(@"median ([0-9.]+) ms, 99th percentile ([0-9.]+) ms.* (\d+) bytes allocated a steady frame.* (\d+) draw calls, (\d+) triangles")]
    private static partial Regex ClosingLine();

    /// <summary>
    /// Hunt has no arm of its own and takes the default, as would any unknown mode.
    /// </summary>
    private static string Settings(string mode) => mode switch
    {
        ScubaMode.Name => """{"version": 1, "ints": {"Level_scuba": 10, "tutorial_scuba": 1, "unlocking_no_pref_scuba": 10}, "strings": {"Mode": "scuba"}}""",
        SharkMode.Name => """{"version": 1, "ints": {"Level_shark": 5, "tutorial_shark_mode": 1, "unlocking_no_pref_shark": 10}, "strings": {"Mode": "shark"}}""",
        _ => """{"version": 1, "ints": {"Level_fps": 5, "tutorial_shark": 1, "unlocking_no_pref_fps": 10}, "strings": {"Mode": "sharkHunting"}}""",
    };

    private static string RunGame(string game, Case c, string dir, float seconds)
    {
        var start = new ProcessStartInfo(game) { RedirectStandardOutput = true, RedirectStandardError = true };
        // The seed matches the one Baseline gives its host. The invariant culture keeps 2.5 from
        // being written as "2,5".
        foreach (string arg in new[] { "--scene", c.Scene, "--data-dir", dir, "--seconds", seconds.ToString(CultureInfo.InvariantCulture), "--log", "--uncapped", "--seed", "3" })
            start.ArgumentList.Add(arg);
        if (c.Autoplay) start.ArgumentList.Add("--autoplay");
        using Process process = Process.Start(start)!;
        // Output is drained before the wait; the other way round, a child that filled the pipe
        // would block and never exit.
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        string? last = null;
        foreach (string l in output.Split('\n'))
            if (l.StartsWith("window:", StringComparison.Ordinal)) last = l;
        // An empty string matches nothing in ClosingLine, so a run that printed no "window:" line
        // becomes a "no closing line" row.
        return last ?? "";
    }

    // The scene built headless and stepped two seconds; what its main camera then sees, drawn 300 times by plain raylib.
    private static double Baseline(Case c, string dir)
    {
        SettingsStore store = SettingsStore.InMemoryFrom(File.ReadAllBytes(Path.Combine(dir, "settings.json"))) ?? SettingsStore.InMemory();
        var host = new HeadlessHost(GameCatalogue.Create(), store, seed: 3, strict: false);
        host.Load(c.Scene);
        host.Step(120);
        Scene? scene = host.Runtime.ActiveScene;
        Engine.Rendering.Camera? camera = scene?.MainCamera;
        // NaN needs no special case in Run: it prints as NaN in the baseline column and carries
        // into the ratio.
        if (scene == null || camera == null) return double.NaN;

        const int width = 1280, height = 720;
        SceneObject view = camera.SceneObject;
        Vector3 eye = view.Position;
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, view.Rotation);
        Vector3 up = Vector3.Transform(Vector3.UnitY, view.Rotation);
        // The cast matters: 1280 / 720 in integers is 1, not 1.78, and the narrower frustum would
        // drop meshes at the sides.
        var frustum = new ViewFrustum(eye, forward, up, camera.FieldOfView, width / (float)height, camera.NearClip, camera.FarClip);
        var visible = new VisibleMeshes();
        // Collected once, before any timing, so every frame draws the same list and culling costs
        // the baseline nothing.
        visible.Collect(scene, frustum, eye, camera.FieldOfView);

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // The window must be open before Upload and LoadMaterialDefault, which need its GL
        // context.
        Raylib.InitWindow(width, height, "plain raylib baseline");
        var meshes = new List<(Mesh Mesh, Matrix4x4 World)>();
        for (int i = 0; i < visible.Count; i++)
        {
            MeshData data = visible[i].Renderer.Mesh!;
            // Each visible entry gets its own upload, even when two share a MeshData, so unloading
            // the list later frees each one once.
            meshes.Add((Upload(data), Handedness.ToRaylibModel(visible[i].World)));
        }
        Raylib_cs.Material material = Raylib.LoadMaterialDefault();
        // The camera is mirrored like the model matrices; leaving either out would aim it at the
        // wrong side of the scene.
        var camera3D = new Camera3D(Handedness.Mirror(eye), Handedness.Mirror(eye + forward), Handedness.Mirror(up), camera.FieldOfView, CameraProjection.Perspective);
        var times = new List<double>();
        for (int frame = 0; frame < 330; frame++)
        {
            double started = Raylib.GetTime();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.BeginMode3D(camera3D);
            foreach ((Mesh mesh, Matrix4x4 world) in meshes) Raylib.DrawMesh(mesh, material, world);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            // The first 30 frames are warm-up and are dropped, leaving 300 samples, turned from
            // seconds into milliseconds.
            if (frame >= 30) times.Add((Raylib.GetTime() - started) * 1000.0);
        }
        // Meshes are freed while the GL context still exists, and the window is closed so the next
        // case can open its own.
        foreach ((Mesh mesh, _) in meshes) Raylib.UnloadMesh(mesh);
        Raylib.CloseWindow();
        times.Sort();
        return times[times.Count / 2];
    }

    private static unsafe Mesh Upload(MeshData data)
    {
        // Triangles come from the indices if there are any, otherwise from the vertices: 24
        // vertices with 36 indices make 12, and so do 36 vertices without indices.
        var mesh = new Mesh(data.Positions.Length, data.Indices.Length > 0 ? data.Indices.Length / 3 : data.Positions.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        data.Positions.AsSpan().CopyTo(mesh.VerticesAs<Vector3>());
        data.Normals.AsSpan().CopyTo(mesh.NormalsAs<Vector3>());
        Span<Color> colors = mesh.ColorsAs<Color>();
        for (int i = 0; i < data.Colors.Length; i++) colors[i] = new Color(data.Colors[i].R, data.Colors[i].G, data.Colors[i].B, data.Colors[i].A);
        // Without indices the mesh's index pointer stays null, and raylib draws the vertices in
        // order, three to a triangle.
        if (data.Indices.Length > 0)
        {
            mesh.AllocIndices();
            data.Indices.AsSpan().CopyTo(mesh.IndicesAs<ushort>());
        }
        // UploadMesh writes the GL ids into the struct, so it goes by reference and is returned
        // only afterwards.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
