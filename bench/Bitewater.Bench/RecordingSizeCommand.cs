using Bitewater.Engine;
using Bitewater.Game;
using Bitewater.Game.Autoplay;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Modes.Shark;
using Bitewater.Game.Play.Scenes;

namespace Bitewater.Bench;

/// <summary>
/// How big a recording grows: `dotnet run -c Release --project bench/Bitewater.Bench -- recording-size [MINUTES]`
/// records a monkey's busy play (far more input than a player's) and prints the file's size.
/// </summary>
public static class RecordingSizeCommand
{
    public static int Run(string[] args)
    {
        float minutes = args.Length > 1 ? float.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 60f;
        string path = Path.Combine(Path.GetTempPath(), "bitewater-recording-size.bwr");
        var host = new HeadlessHost(GameCatalogue.Create(), SettingsStore.InMemory(), seed: 1, strict: false);
        var monkey = new Monkey(host.Runtime, 1, GameSoak.Keys, GameSoak.AvoidedHandlers);
        var header = new RunHeader("size-check", 1, host.Runtime.Catalogue[0].Name, host.Runtime.CanvasSize, host.Store.ToJson());
        using (var recorder = new RunRecorder(host.Runtime, monkey, File.Create(path), header))
        {
            host.Runtime.InputSource = recorder;
            host.Load(0);
            host.Step((int)(minutes * 3600f));
        }
        long bytes = new FileInfo(path).Length;
        Console.WriteLine($"recording: {minutes:F0} min of monkey play, {bytes / 1024} KB ({bytes * 60 / minutes / 1024:F0} KB an hour)");
        File.Delete(path);
        return 0;
    }
}
