using ArchUnitNET.Fluent;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Bitewater.Game.Tests.Architecture;

/// <summary>
/// The game's folders stand in layers: shared content; the UI kit, the first-person kit and the pilots' machinery;
/// the flow outside play, which knows the modes only through the mode table's rows; what the play scenes share;
/// the modes; and at the top the composition that names them all. A folder uses only the layers below it and never
/// a sibling in its own layer, so no two folders can depend on each other round a cycle, and no mode uses another's types.
/// </summary>
public class GameLayerTests
{
    private const string Root = "Bitewater.Game";

    private static readonly System.Reflection.Assembly GameAssembly = typeof(GameModes).Assembly;

    private static readonly ArchUnitNET.Domain.Architecture Game = new ArchLoader().LoadAssemblies(GameAssembly).Build();

    /// <summary>Each mode's folder under Modes/, found from the namespaces, so a new mode is held to the rules at once.</summary>
    private static readonly string[] ModeFolders = GameAssembly.GetTypes()
        .Select(t => t.Namespace ?? "").Where(n => n.StartsWith(Root + ".Modes.", StringComparison.Ordinal))
        .Select(n => "Modes." + n.Split('.')[3]).Distinct().Order().ToArray();

    private static readonly string[][] Layers =
    [
        ["Content"],
        ["Ui", "Kits", "Autoplay"],
        ["Flow"],
        ["Play"],
        ModeFolders,
    ];

    // A folder with every folder below it.
    private static string Matching(IEnumerable<string> folders) =>
        $@"^Bitewater\.Game\.({string.Join('|', folders.Select(f => f.Replace(".", @"\.")))})(\..+)?$";

    public static TheoryData<int> LayerIndices => new(Enumerable.Range(0, Layers.Length));

    [Theory]
    [MemberData(nameof(LayerIndices))]
    public void A_layer_uses_nothing_of_the_layers_above_it(int layer)
    {
        IArchRule rule = Types().That().ResideInNamespaceMatching(Matching(Layers[layer]))
            .Should().NotDependOnAny(Types().That().ResideInNamespaceMatching(@"^Bitewater\.Game$")
                .Or().ResideInNamespaceMatching(Layers.Length > layer + 1 ? Matching(Layers.Skip(layer + 1).SelectMany(l => l)) : "^$"))
            .Because("the arrows inside the game point down, and only the composition at the top names every mode");
        rule.Check(Game);
    }

    public static TheoryData<string> FoldersWithSiblings()
    {
        var data = new TheoryData<string>();
        foreach (string[] layer in Layers)
            if (layer.Length > 1) foreach (string folder in layer) data.Add(folder);
        return data;
    }

    [Theory]
    [MemberData(nameof(FoldersWithSiblings))]
    public void A_folder_uses_no_sibling_of_its_layer(string folder)
    {
        string[] siblings = Layers.Single(l => l.Contains(folder)).Where(f => f != folder).ToArray();
        IArchRule rule = Types().That().ResideInNamespaceMatching(Matching([folder]))
            .Should().NotDependOnAny(Types().That().ResideInNamespaceMatching(Matching(siblings)))
            .Because("what two modes or kits share lives a layer below them");
        rule.Check(Game);
    }

    [Fact]
    public void The_modes_are_found_and_every_namespace_has_its_layer()
    {
        Assert.Equal(["Modes.Hunt", "Modes.Scuba", "Modes.Shark"], ModeFolders);
        var placed = new System.Text.RegularExpressions.Regex(Matching(Layers.SelectMany(l => l)));
        var namespaces = GameAssembly.GetTypes().Select(t => t.Namespace).OfType<string>()
            .Where(n => n.StartsWith(Root, StringComparison.Ordinal) && n != Root).Distinct();
        Assert.All(namespaces, n => Assert.Matches(placed, n));
    }

    [Fact]
    public void The_game_never_references_raylib() =>
        Assert.DoesNotContain(GameAssembly.GetReferencedAssemblies(),
            a => a.Name!.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
}
