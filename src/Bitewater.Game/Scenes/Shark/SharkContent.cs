/*
 * Names the shark mode's models and sounds and hands each request to GameContent. A model request
 * passes a key and a factory, so the building waits for the first request and later ones share the
 * result; a sound is asked for by name alone. The seabed is assembled here from pieces, while the
 * scenery comes from BayScenery, which reads BaySize back from this class.
 */
using Bitewater.Engine;
using Bitewater.Game.Content;

namespace Bitewater.Game.Scenes.Shark;

/// <summary>The shark mode's meshes and sounds by name, from the game's content cache.</summary>
public static class SharkContent
{
    /// <summary>
    /// Seabed and scenery must share this value: BayScenery takes each model's foot from
    /// BeachModels.FloorHeight with the seed it is given, so a different one could leave rocks and
    /// kelp floating or buried.
    /// </summary>
    public const int Seed = 11;
    public const float BaySize = 240f;

    public static IReadOnlyList<MeshData> Seabed => GameContent.Meshes("BaySeabed", () => SplitSeabed());
    public static MeshData Water => GameContent.Mesh("BayWater", () => WaterModels.SeaSurface(BaySize + 160f, 32, Seed));
    public static BayScenery Scenery => GameContent.Cached("BayScenery", () => BayScenery.Build(Seed));
    public static SwimmingParts Shark => GameContent.Cached("PlayerShark", () => SeaCreatureModels.SharkParts());
    /// <summary>
    /// Needs a key of its own: under "PlayerShark" the two colourings would compete for one cache
    /// entry.
    /// </summary>
    public static SwimmingParts HostileShark => GameContent.Cached("HostileShark",
        () => SeaCreatureModels.SharkParts(Color32.FromRgb(0x3C4650), Color32.FromRgb(0x5E6A74)));
    public static SwimmingParts Dolphin => GameContent.Cached("DolphinParts", SeaCreatureModels.DolphinParts);
    /// <summary>The dolphin in one piece (held in the jaws); the menus show the same mesh.</summary>
    public static MeshData DolphinWhole => GameContent.Mesh("Dolphin", SeaCreatureModels.Dolphin);
    /// <summary>
    /// The look is part of the key, so look 2 is kept as "Swimmer2", apart from the others.
    /// </summary>
    public static MeshData Swimmer(int look) => GameContent.Mesh("Swimmer" + look, () => SeaCreatureModels.Swimmer(look));
    public static MeshData Diver => GameContent.Mesh("Diver", SeaCreatureModels.Diver);
    public static MeshData Boat => GameContent.Mesh("Boat", SeaCreatureModels.Boat);
    public static MeshData Blood => GameContent.Mesh("BloodCloud", () => SeaCreatureModels.BloodCloud(3));
    public static MeshData Jellyfish(int look) => GameContent.Mesh("Jellyfish" + look, () => BeachModels.Jellyfish(look));
    public static MeshData Barracuda => GameContent.Mesh("Barracuda", BeachModels.Barracuda);
    public static MeshData LightShafts => GameContent.Mesh("LightShafts", () => BeachModels.LightShafts(Seed));
    public static MeshData StickKnob => GameContent.Mesh("StickKnob", BeachModels.StickKnob);
    public static MeshData StickBase => GameContent.Mesh("StickBase", () => BeachModels.StickBase(SharkRig.StickRadius));

    public static AudioClip Click => GameContent.Sound("Click");
    public static AudioClip Bite => GameContent.Sound("Bite");
    public static AudioClip Scream => GameContent.Sound("Scream");
    public static AudioClip DolphinCry => GameContent.Sound("DolphinCry");
    public static AudioClip Swim => GameContent.Sound("SharkSwim");
    public static AudioClip Sting => GameContent.Sound("Sting");
    public static AudioClip ObjectiveCall => GameContent.Sound("ObjectiveCall");
    public static AudioClip Ocean => GameContent.Sound("OceanAmbience");

    // The floor in 3 x 3 pieces, so the view culls what lies behind it.
    private static IReadOnlyList<MeshData> SplitSeabed()
    {
        const int pieces = 3;
        float piece = BaySize / pieces;
        var list = new List<MeshData>();
        for (int j = 0; j < pieces; j++)
            for (int i = 0; i < pieces; i++)
            {
                // A fresh builder for each piece keeps it a separate mesh that can be culled
                // alone.
                var b = new MeshBuilder { ColorJitter = 0.06f };
                // With pieces 80 wide, i = 0, 1, 2 gives minX = -120, -40, 40; the last piece ends
                // at 120, so the floor is centred on the origin.
                float minX = -BaySize * 0.5f + i * piece, minZ = -BaySize * 0.5f + j * piece;
                BeachModels.SeabedPiece(b, Seed, minX, minZ, piece, 22);
                list.Add(b.Build());
            }
        return list;
    }
}
