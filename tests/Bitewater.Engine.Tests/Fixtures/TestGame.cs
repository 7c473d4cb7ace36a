namespace Bitewater.Engine.Tests.Fixtures;

/// <summary>A headless game of two small scenes: "Main", laid out by the test, and "Other" (empty unless given).
/// "Main" is loaded and live on return; no frame has run yet.</summary>
internal static class TestGame
{
    public const string Main = "Main";
    public const string Other = "Other";

    public static HeadlessHost Start(Action<Scene> main, Action<Scene>? other = null, bool strict = true) =>
        HeadlessHost.ForScene(main, strict: strict, name: Main,
            alsoListed: other == null ? SceneDefinition.Empty(Other) : new SceneDefinition(Other, other));
}
