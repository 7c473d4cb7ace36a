using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>
/// The hunter's first-person arms, in the gun's frame (origin at the grip), to draw together with the view
/// model: a camouflage sleeve and a leather glove on each arm.
/// </summary>
public static class HunterModels
{
    public static readonly Color32 Sleeve = Color32.FromRgb(0x56623A);
    public static readonly Color32 SleeveDark = Color32.FromRgb(0x3E4A2A);
    public static readonly Color32 Glove = Color32.FromRgb(0x3B2B1D);

    /// <summary>Where the left hand rests, by the stored gun name: under the fore-end of a long gun, round the grip of a pistol.</summary>
    public static Vector3 SupportHand(string gun) => gun switch
    {
        "Shotgun" => new Vector3(0f, 0.055f, 0.42f),
        "Sniper" => new Vector3(0f, 0.04f, 0.4f),
        _ => new Vector3(-0.03f, -0.05f, 0.0f),
    };

    /// <summary>Both arms for the gun named as in "SelectedCArs"; any other name holds like a pistol.</summary>
    public static MeshData Arms(string gun)
    {
        var b = new MeshBuilder { ColorJitter = 0.08f };

        // Right hand round the grip, forearm running back and down out of view.
        var rightWrist = new Vector3(0.01f, -0.07f, -0.06f);
        Arm(b, rightWrist, new Vector3(0.08f, -0.24f, -0.42f));
        b.Color = Glove;
        b.Box(new Vector3(0f, -0.035f, -0.005f), new Vector3(0.05f, 0.09f, 0.07f));
        b.Box(new Vector3(0.004f, 0.0f, 0.035f), new Vector3(0.015f, 0.015f, 0.03f));

        // Left hand under the fore-end (or cupping the right hand), forearm angled in from the left.
        Vector3 hand = SupportHand(gun);
        var leftWrist = hand + new Vector3(-0.04f, -0.05f, -0.06f);
        Arm(b, leftWrist, leftWrist + new Vector3(-0.16f, -0.16f, -0.3f));
        b.Color = Glove;
        b.Box(hand + new Vector3(0f, -0.02f, 0f), new Vector3(0.07f, 0.045f, 0.09f));
        return b.Build();
    }

    private static void Arm(MeshBuilder b, Vector3 wrist, Vector3 elbow)
    {
        b.Color = Glove;
        b.Tube(wrist, Vector3.Lerp(wrist, elbow, 0.15f), 0.03f, 0.034f, 6);
        b.Color = Sleeve;
        b.Tube(Vector3.Lerp(wrist, elbow, 0.15f), Vector3.Lerp(wrist, elbow, 0.25f), 0.045f, 0.046f, 6);
        b.Color = SleeveDark;
        b.Tube(Vector3.Lerp(wrist, elbow, 0.25f), Vector3.Lerp(wrist, elbow, 0.6f), 0.044f, 0.05f, 6);
        b.Color = Sleeve;
        b.Tube(Vector3.Lerp(wrist, elbow, 0.6f), elbow, 0.05f, 0.056f, 6);
    }
}
