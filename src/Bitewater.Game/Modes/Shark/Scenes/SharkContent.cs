/*
 * Hands the shark mode its meshes, two-part animal shapes, scenery and sounds through named
 * lookups in the game's content cache. A mesh property passes a key and a builder, either a shared
 * model function or one of the private builders at the end, which make the splash, the health bars
 * and the seabed. The seabed and the scenery share one seed and one size, so they have to change
 * together. Scene builders such as SharkBoats and SharkFights read from here instead of building
 * models themselves.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;

namespace Bitewater.Game.Modes.Shark.Scenes;

/// <summary>The shark mode's meshes and sounds by name, from the game's content cache.</summary>
public static class SharkContent
{
    /// <summary>
    /// Goes to the seabed's pieces and, through BayScenery.Build, to the floor height that kelp,
    /// rocks and palms are set on. With different seeds the models would no longer be placed by the
    /// floor that is drawn.
    /// </summary>
    public const int Seed = 11;
    /// <summary>
    /// Side of the square bay in metres, centred on the origin, so the floor runs from -120 to 120
    /// on x and z. BayScenery cuts the same square into 6 cells a side, 40 m each.
    /// </summary>
    public const float BaySize = 240f;

    public static IReadOnlyList<MeshData> Seabed => GameContent.Meshes("BaySeabed", () => SplitSeabed());
    /// <summary>
    /// Sized 160 m over the floor, 240 + 160 = 400.
    /// </summary>
    public static MeshData Water => GameContent.Mesh("BayWater", () => WaterModels.SeaSurface(BaySize + 160f, 32, Seed));
    /// <summary>
    /// Cells and rock colliders come out of one cached build, so the colliders stand where the
    /// rocks are drawn.
    /// </summary>
    public static BayScenery Scenery => GameContent.Cached("BayScenery", () => BayScenery.Build(Seed));
    /// <summary>The player's shark, its fins swept back: it is mostly seen from just behind.</summary>
    public static SwimmingParts Shark => GameContent.Cached("PlayerShark",
        () => SeaCreatureModels.SharkParts(SeaCreatureModels.SharkBack, SeaCreatureModels.SharkSide, sweptFins: true));
    public static SwimmingParts HostileShark => GameContent.Cached("HostileShark",
        () => SeaCreatureModels.SharkParts(Color32.FromRgb(0x3C4650), Color32.FromRgb(0x5E6A74)));
    /// <summary>
    /// Its key differs from the whole dolphin's "Dolphin" because the two entries hold different
    /// types.
    /// </summary>
    public static SwimmingParts Dolphin => GameContent.Cached("DolphinParts", SeaCreatureModels.DolphinParts);
    /// <summary>The dolphin in one piece (held in the jaws); the menus show the same mesh.</summary>
    public static MeshData DolphinWhole => GameContent.Mesh("Dolphin", SeaCreatureModels.Dolphin);
    /// <summary>
    /// The look is part of the key; without it two looks would share one cache entry.
    /// </summary>
    public static MeshData Swimmer(int look) => GameContent.Mesh("Swimmer" + look, () => SeaCreatureModels.Swimmer(look));
    public static MeshData Diver => GameContent.Mesh("Diver", SeaCreatureModels.Diver);
    public static MeshData Boat => GameContent.Mesh("Boat", SeaCreatureModels.Boat);
    public static MeshData Splash => GameContent.Mesh("Splash", BuildSplash);
    /// <summary>A health bar's fill, from x = 0 to x = 1 so its x scale shortens it toward its left end.</summary>
    public static MeshData BarFill => GameContent.Mesh("SharkBarFill", () => Bar(0f, 1f, 0.16f, Color32.FromRgb(0xE04A3A)));
    /// <summary>
    /// Taller than the fill, 0.24 against 0.16, which leaves a dark rim of 0.04 above and below it.
    /// </summary>
    public static MeshData BarBack => GameContent.Mesh("SharkBarBack", () => Bar(-0.04f, 1.08f, 0.24f, Color32.FromRgb(0x16181C)));
    public static MeshData Blood => GameContent.Mesh("BloodCloud", () => SeaCreatureModels.BloodCloud(3));
    public static MeshData Jellyfish(int look) => GameContent.Mesh("Jellyfish" + look, () => BeachModels.Jellyfish(look));
    public static MeshData Barracuda => GameContent.Mesh("Barracuda", BeachModels.Barracuda);
    public static MeshData LightShafts => GameContent.Mesh("LightShafts", () => BeachModels.LightShafts(Seed));
    public static MeshData StickKnob => GameContent.Mesh("StickKnob", BeachModels.StickKnob);
    /// <summary>
    /// Takes its radius from the rig, so a change to the stick's radius there reaches the drawn
    /// base too.
    /// </summary>
    public static MeshData StickBase => GameContent.Mesh("StickBase", () => BeachModels.StickBase(SharkRig.StickRadius));

    public static AudioClip Splashing => GameContent.Sound("Splash");
    public static AudioClip Engine => GameContent.Sound("EngineHum");
    public static AudioClip Click => GameContent.Sound("Click");
    public static AudioClip Bite => GameContent.Sound("Bite");
    public static AudioClip Scream => GameContent.Sound("Scream");
    public static AudioClip DolphinCry => GameContent.Sound("DolphinCry");
    public static AudioClip Swim => GameContent.Sound("SharkSwim");
    public static AudioClip Angry => GameContent.Sound("AngryShark");
    public static AudioClip Sting => GameContent.Sound("Sting");
    public static AudioClip ObjectiveCall => GameContent.Sound("ObjectiveCall");
    public static AudioClip Ocean => GameContent.Sound("OceanAmbience");

    // A crown of white water, open at the top, with a few drops thrown off it.
    private static MeshData BuildSplash()
    {
        var b = new MeshBuilder { Color = new Color32(236, 248, 255, 170) };
        b.Cylinder(Vector3.Zero, 0.3f, 0.9f, 0.7f, 12, capBottom: false, capTop: false);
        b.Color = new Color32(250, 254, 255, 120);
        // Starts at height 0.7 with radius 0.9, where the lower ring ends, so the two walls join;
        // its lower alpha, 120 against 170, thins the water toward the rim.
        b.Cylinder(new Vector3(0f, 0.7f, 0f), 0.9f, 1.2f, 0.3f, 12, capBottom: false, capTop: false);
        b.Color = new Color32(240, 250, 255, 220);
        for (int i = 0; i < 9; i++)
        {
            // Nine drops, 40 degrees apart. The remainder by 3 steps the radius through 0.8, 0.975
            // and 1.15 and the height through 1.0, 1.25 and 1.5, so neighbours never line up.
            float a = i * MathF.Tau / 9f;
            float r = 0.8f + 0.35f * (i % 3) / 2f;
            b.Sphere(new Vector3(MathF.Sin(a) * r, 1.0f + 0.25f * (i % 3), MathF.Cos(a) * r), 0.07f + 0.02f * (i % 2), 5, 3);
        }
        return b.Build();
    }

    private static MeshData Bar(float from, float to, float height, Color32 color)
    {
        var b = new MeshBuilder { Color = color };
        // The box is centred between its ends: from 0 to 1 gives centre 0.5 and width 1. The left
        // end then lies on the origin, where scaling x leaves it in place.
        b.Box(new Vector3((from + to) * 0.5f, 0f, 0f), new Vector3(to - from, height, 0.04f));
        return b.Build();
    }

    // The floor in 3 x 3 pieces, so the view culls what lies behind it.
    private static IReadOnlyList<MeshData> SplitSeabed()
    {
        const int pieces = 3;
        float piece = BaySize / pieces;
        var list = new List<MeshData>();
        for (int j = 0; j < pieces; j++)
            for (int i = 0; i < pieces; i++)
            {
                var b = new MeshBuilder { ColorJitter = 0.06f };
                // Pieces are 80 m wide, so their low corners fall at -120, -40 and 40 on each
                // axis.
                float minX = -BaySize * 0.5f + i * piece, minZ = -BaySize * 0.5f + j * piece;
                BeachModels.SeabedPiece(b, Seed, minX, minZ, piece, 22);
                list.Add(b.Build());
            }
        return list;
    }
}
