using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>
/// First-person view models in metres: the barrel runs along +Z and the origin sits where the right hand
/// grips, so the hand and the gun share one point. <see cref="MuzzleOffset"/> gives where a flash goes.
/// </summary>
public static class GunModels
{
    public static readonly Color32 Steel = Color32.FromRgb(0x3A3F45);
    public static readonly Color32 DarkSteel = Color32.FromRgb(0x222428);
    public static readonly Color32 BrightSteel = Color32.FromRgb(0x8C939B);
    public static readonly Color32 Wood = Color32.FromRgb(0x7B4A25);
    public static readonly Color32 LightWood = Color32.FromRgb(0x9A6233);
    public static readonly Color32 Rubber = Color32.FromRgb(0x161616);
    public static readonly Color32 Olive = Color32.FromRgb(0x4A5228);

    /// <summary>Where the muzzle ends, in the gun's frame, by the stored gun name ("Shotgun", "M1911", "Sniper").</summary>
    public static Vector3 MuzzleOffset(string gun) => gun switch
    {
        "Shotgun" => new Vector3(0f, 0.118f, 0.76f),
        "M1911" => new Vector3(0f, 0.07f, 0.2f),
        "Sniper" => new Vector3(0f, 0.1f, 1.16f),
        _ => new Vector3(0f, 0.1f, 0.5f),
    };

    /// <summary>Pump-action: long steel barrel over a magazine tube, ribbed wooden pump and stock.</summary>
    public static MeshData Shotgun()
    {
        var b = new MeshBuilder { ColorJitter = 0.05f };

        // Receiver, trigger guard and trigger.
        b.Color = Steel;
        b.Box(new Vector3(0f, 0.1f, 0.08f), new Vector3(0.045f, 0.075f, 0.26f));
        b.Color = DarkSteel;
        b.Box(new Vector3(0f, 0.14f, 0.08f), new Vector3(0.03f, 0.008f, 0.24f));
        b.Box(new Vector3(0.023f, 0.105f, 0.1f), new Vector3(0.004f, 0.03f, 0.08f));
        b.Box(new Vector3(0f, 0.04f, 0.06f), new Vector3(0.012f, 0.008f, 0.09f));
        b.Box(new Vector3(0f, 0.05f, 0.105f), new Vector3(0.012f, 0.03f, 0.008f));
        b.Box(new Vector3(0f, 0.055f, 0.06f), new Vector3(0.006f, 0.03f, 0.008f));

        // Barrel, magazine tube, bead sight.
        b.Color = DarkSteel;
        b.Tube(new Vector3(0f, 0.118f, 0.2f), new Vector3(0f, 0.118f, 0.76f), 0.016f, 0.015f, 8);
        b.Color = Steel;
        b.Tube(new Vector3(0f, 0.08f, 0.2f), new Vector3(0f, 0.08f, 0.7f), 0.014f, 0.014f, 8);
        b.Box(new Vector3(0f, 0.1f, 0.69f), new Vector3(0.02f, 0.05f, 0.02f));
        b.Color = BrightSteel;
        b.Sphere(new Vector3(0f, 0.138f, 0.745f), 0.005f, 4, 3);
        b.Color = Rubber;
        b.Cylinder(new Vector3(0f, 0.118f, 0.758f), 0.011f, 0.011f, 0.004f, 8);

        // The pump: a wooden sleeve with grip ribs round the magazine tube.
        b.Color = Wood;
        b.Tube(new Vector3(0f, 0.082f, 0.32f), new Vector3(0f, 0.082f, 0.52f), 0.027f, 0.027f, 8);
        b.Color = LightWood;
        for (float z = 0.34f; z < 0.51f; z += 0.03f)
        {
            b.Tube(new Vector3(0f, 0.082f, z), new Vector3(0f, 0.082f, z + 0.012f), 0.03f, 0.03f, 8);
        }

        // Pistol grip and stock, angled down behind the receiver.
        b.Color = Wood;
        b.PushTransform(Matrix4x4.CreateRotationX(0.35f) * ModelKit.At(0f, 0.07f, -0.04f));
        b.Box(new Vector3(0f, -0.06f, 0f), new Vector3(0.038f, 0.14f, 0.05f));
        b.PopTransform();
        b.PushTransform(Matrix4x4.CreateRotationX(-0.12f) * ModelKit.At(0f, 0.09f, -0.05f));
        b.Loft(
            [
                new(0f, 0f, 0.022f, 0.035f, 0.6f),
                new(-0.15f, -0.025f, 0.022f, 0.05f, 0.6f),
                new(-0.36f, -0.045f, 0.024f, 0.075f, 0.6f),
            ],
            8);
        b.Color = Rubber;
        b.Box(new Vector3(0f, -0.045f, -0.37f), new Vector3(0.05f, 0.15f, 0.02f));
        b.PopTransform();
        return b.Build();
    }

    /// <summary>The compact .45 pistol: steel slide with rear serrations, black frame, wooden grip panels.</summary>
    public static MeshData M1911()
    {
        var b = new MeshBuilder { ColorJitter = 0.05f };
        b.Color = BrightSteel.Scaled(0.8f);
        b.Box(new Vector3(0f, 0.07f, 0.085f), new Vector3(0.026f, 0.032f, 0.22f));
        b.Color = DarkSteel;
        for (int i = 0; i < 6; i++)
        {
            b.Box(new Vector3(0f, 0.07f, -0.015f + i * 0.008f), new Vector3(0.028f, 0.028f, 0.003f));
        }

        // Muzzle bushing and bore, sights, hammer.
        b.Color = Steel;
        b.Tube(new Vector3(0f, 0.07f, 0.19f), new Vector3(0f, 0.07f, 0.2f), 0.011f, 0.011f, 8);
        b.Color = Rubber;
        b.Cylinder(new Vector3(0f, 0.07f, 0.2f), 0.0055f, 0.0055f, 0.001f, 6);
        b.Color = DarkSteel;
        b.Box(new Vector3(0f, 0.089f, 0.185f), new Vector3(0.004f, 0.006f, 0.008f));
        b.Box(new Vector3(0f, 0.089f, -0.015f), new Vector3(0.018f, 0.007f, 0.008f));
        b.Box(new Vector3(0f, 0.07f, -0.035f), new Vector3(0.01f, 0.02f, 0.012f));

        // Frame, trigger guard, trigger.
        b.Color = Color32.FromRgb(0x1B1C1F);
        b.Box(new Vector3(0f, 0.045f, 0.07f), new Vector3(0.024f, 0.02f, 0.17f));
        b.Box(new Vector3(0f, 0.012f, 0.07f), new Vector3(0.008f, 0.006f, 0.06f));
        b.Box(new Vector3(0f, 0.025f, 0.1f), new Vector3(0.008f, 0.03f, 0.006f));
        b.Color = Steel;
        b.Box(new Vector3(0f, 0.025f, 0.065f), new Vector3(0.005f, 0.022f, 0.006f));

        // Grip raked back, with chequered wooden panels.
        b.PushTransform(Matrix4x4.CreateRotationX(0.28f) * ModelKit.At(0f, 0.035f, 0.0f));
        b.Color = Color32.FromRgb(0x1B1C1F);
        b.Box(new Vector3(0f, -0.055f, 0f), new Vector3(0.024f, 0.12f, 0.038f));
        b.Color = Wood;
        b.ColorJitter = 0.15f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Box(new Vector3(side * 0.0135f, -0.05f, 0f), new Vector3(0.004f, 0.09f, 0.032f));
        }

        b.ColorJitter = 0.05f;
        b.Color = Steel;
        b.Box(new Vector3(0f, -0.116f, 0f), new Vector3(0.026f, 0.006f, 0.04f));
        b.PopTransform();
        return b.Build();
    }

    /// <summary>Bolt-action rifle: long fluted barrel with a muzzle brake, big scope, olive synthetic stock.</summary>
    public static MeshData Sniper()
    {
        var b = new MeshBuilder { ColorJitter = 0.05f };

        // Receiver and barrel.
        b.Color = DarkSteel;
        b.Tube(new Vector3(0f, 0.1f, -0.06f), new Vector3(0f, 0.1f, 0.26f), 0.022f, 0.022f, 8);
        b.Tube(new Vector3(0f, 0.1f, 0.26f), new Vector3(0f, 0.1f, 1.1f), 0.017f, 0.012f, 8);
        b.Color = Steel;
        b.Box(new Vector3(0f, 0.1f, 1.13f), new Vector3(0.034f, 0.026f, 0.06f));
        b.Color = Rubber;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Box(new Vector3(side * 0.0172f, 0.1f, 1.125f), new Vector3(0.001f, 0.012f, 0.014f));
        }

        // Bolt handle with its ball knob on the right.
        b.Color = BrightSteel;
        b.Tube(new Vector3(0.02f, 0.1f, 0.02f), new Vector3(0.06f, 0.08f, 0.0f), 0.006f, 0.006f, 6);
        b.Sphere(new Vector3(0.065f, 0.078f, -0.002f), 0.012f, 6, 4);

        // Scope on two rings: a tube with flared objective and eyepiece bells.
        b.Color = Rubber;
        b.PushTransform(Matrix4x4.CreateRotationX(MathF.PI / 2f) * ModelKit.At(0f, 0.165f, -0.06f));
        b.Lathe(
            [
                new(0f, 0f), new(0.026f, 0f), new(0.028f, 0.06f), new(0.018f, 0.1f), new(0.018f, 0.28f),
                new(0.03f, 0.34f), new(0.032f, 0.4f), new(0f, 0.4f),
            ],
            10);
        b.PopTransform();
        b.Color = Color32.FromRgb(0x2E6FA8);
        b.Cylinder(new Vector3(0f, 0.165f, 0.342f), 0.027f, 0.027f, 0.001f, 10);
        b.Color = DarkSteel;
        foreach (float z in (ReadOnlySpan<float>)[0.07f, 0.2f])
        {
            b.Box(new Vector3(0f, 0.135f, z), new Vector3(0.03f, 0.03f, 0.02f));
        }

        b.Box(new Vector3(0f, 0.19f, 0.13f), new Vector3(0.016f, 0.012f, 0.02f));
        b.Box(new Vector3(0.024f, 0.165f, 0.13f), new Vector3(0.012f, 0.016f, 0.02f));

        // Stock: fore-end under the barrel, magazine, grip, thumbhole butt with cheek rest.
        b.Color = Olive;
        b.Box(new Vector3(0f, 0.07f, 0.35f), new Vector3(0.044f, 0.04f, 0.5f));
        b.Box(new Vector3(0f, 0.075f, 0.05f), new Vector3(0.046f, 0.05f, 0.2f));
        b.Color = DarkSteel;
        b.Box(new Vector3(0f, 0.03f, 0.1f), new Vector3(0.03f, 0.06f, 0.07f));
        b.Box(new Vector3(0f, 0.045f, 0.02f), new Vector3(0.008f, 0.006f, 0.06f));
        b.Color = Olive;
        b.PushTransform(Matrix4x4.CreateRotationX(0.3f) * ModelKit.At(0f, 0.06f, -0.04f));
        b.Box(new Vector3(0f, -0.05f, 0f), new Vector3(0.036f, 0.12f, 0.045f));
        b.PopTransform();
        b.Box(new Vector3(0f, 0.07f, -0.22f), new Vector3(0.042f, 0.05f, 0.3f));
        b.Box(new Vector3(0f, -0.01f, -0.28f), new Vector3(0.04f, 0.05f, 0.2f));
        b.Box(new Vector3(0f, 0.1f, -0.25f), new Vector3(0.04f, 0.02f, 0.16f));
        b.Color = Rubber;
        b.Box(new Vector3(0f, 0.03f, -0.385f), new Vector3(0.046f, 0.16f, 0.03f));

        // Folded bipod under the fore-end.
        b.Color = DarkSteel;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Tube(new Vector3(side * 0.012f, 0.045f, 0.58f), new Vector3(side * 0.014f, 0.045f, 0.38f), 0.005f, 0.005f, 4);
        }

        return b.Build();
    }

    /// <summary>
    /// A star-shaped flash centred on the muzzle, its face turned back towards the shooter (-Z), with a short
    /// orange plume forward. Drawn unlit it reads as a bright burst.
    /// </summary>
    public static MeshData MuzzleFlash()
    {
        var b = new MeshBuilder();
        Star(b, 0.16f, 0.05f, 0f, Color32.FromRgb(0xFF7A1A));
        Star(b, 0.09f, 0.035f, -0.004f, Color32.FromRgb(0xFFD23A));
        Star(b, 0.04f, 0.02f, -0.008f, Color32.FromRgb(0xFFF8D0));
        b.Color = Color32.FromRgb(0xFFA030).WithAlpha(220);
        b.PushTransform(Matrix4x4.CreateRotationX(MathF.PI / 2f));
        b.Cone(Vector3.Zero, 0.045f, 0.2f, 6);
        b.PopTransform();
        return b.Build();
    }

    private static void Star(MeshBuilder b, float outer, float inner, float z, Color32 colour)
    {
        b.Color = colour;
        const int points = 8;
        var centre = new Vector3(0f, 0f, z);
        for (int i = 0; i < points * 2; i++)
        {
            float a0 = MathF.Tau * i / (points * 2);
            float a1 = MathF.Tau * (i + 1) / (points * 2);
            float r0 = (i & 1) == 0 ? outer * (i % 4 == 0 ? 1f : 0.7f) : inner;
            float r1 = (i & 1) == 0 ? inner : outer * ((i + 1) % 4 == 0 ? 1f : 0.7f);
            var p0 = new Vector3(MathF.Cos(a0) * r0, MathF.Sin(a0) * r0, z);
            var p1 = new Vector3(MathF.Cos(a1) * r1, MathF.Sin(a1) * r1, z);
            b.Oriented(centre, p0, p1, -Vector3.UnitZ);
        }
    }
}
