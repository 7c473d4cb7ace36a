using ArchUnitNET.Fluent;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using static ArchUnitNET.Fluent.ArchRuleDefinition;
using static ArchUnitNET.Fluent.Slices.SliceRuleDefinition;

namespace Bitewater.Engine.Tests.Architecture;

/// <summary>
/// The engine's folders stand in layers, each using only those below it: the leaves (time, input, settings, the
/// platform, noise) that know nothing of scenes; the core (objects, scenes, scripts, the runtime and its frame);
/// the systems and kits that register with the runtime; and the tools that drive a whole run.
/// </summary>
public class EngineLayerTests
{
    private static readonly string[][] Layers =
    [
        ["Procedural", "Platform", "Time", "Input", "Settings"],
        ["Core"],
        ["Physics", "Rendering", "Audio", "UI", "Kits"],
        ["Scripting", "Recording", "Hosting"],
    ];

    private static readonly ArchUnitNET.Domain.Architecture Engine =
        new ArchLoader().LoadAssemblies(typeof(Runtime).Assembly).Build();

    private static string NamespacesOf(IEnumerable<string> folders) =>
        $@"^Bitewater\.Engine\.({string.Join('|', folders)})$";

    public static TheoryData<int> LayersBelowTheTop => new(Enumerable.Range(0, Layers.Length - 1));

    [Theory]
    [MemberData(nameof(LayersBelowTheTop))]
    public void A_layer_uses_nothing_of_the_layers_above_it(int layer)
    {
        IArchRule rule = Types().That().ResideInNamespaceMatching(NamespacesOf(Layers[layer]))
            .Should().NotDependOnAny(Types().That().ResideInNamespaceMatching(NamespacesOf(Layers.Skip(layer + 1).SelectMany(l => l))))
            .Because("the arrows inside the engine point down");
        rule.Check(Engine);
    }

    [Fact]
    public void The_engine_namespaces_form_no_cycle() =>
        Slices().Matching("Bitewater.Engine.(*)").Should().BeFreeOfCycles().Check(Engine);

    [Fact]
    public void Every_engine_namespace_has_its_layer()
    {
        var placed = Layers.SelectMany(l => l).Select(folder => "Bitewater.Engine." + folder).ToHashSet();
        var namespaces = typeof(Runtime).Assembly.GetTypes()
            .Select(t => t.Namespace).OfType<string>().Where(n => n.StartsWith("Bitewater.Engine", StringComparison.Ordinal))
            .Distinct().Order();
        Assert.All(namespaces, n => Assert.Contains(n, placed));
    }

    [Fact]
    public void The_engine_never_references_raylib() =>
        Assert.DoesNotContain(typeof(Runtime).Assembly.GetReferencedAssemblies(),
            a => a.Name!.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
}
