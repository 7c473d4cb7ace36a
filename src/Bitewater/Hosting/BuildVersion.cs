using System.Reflection;
using Bitewater.Engine;
using Bitewater.Game;
using Bitewater.Game.Play.Scenes;

namespace Bitewater.Hosting;

/// <summary>
/// Names this build for recordings: the version and the identity of the compiled engine and game, which change with
/// any change of code, so a replay never runs on a build that would play it differently.
/// </summary>
public static class BuildVersion
{
    public static string Current { get; } = Compute();

    private static string Compute()
    {
        Assembly game = typeof(GameCatalogue).Assembly;
        string version = game.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? game.GetName().Version?.ToString() ?? "0";
        int plus = version.IndexOf('+');
        if (plus >= 0) version = version[..plus];
        return $"{version}+{Short(game)}.{Short(typeof(Runtime).Assembly)}";
    }

    private static string Short(Assembly assembly) => assembly.ManifestModule.ModuleVersionId.ToString("N")[..12];
}
