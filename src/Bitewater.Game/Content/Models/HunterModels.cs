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
        bool longGun = gun is "Shotgun" or "Sniper";

        // Right hand round the grip, forearm running steeply back and down, so only the cuff shows below the gun.
        var rightWrist = new Vector3(0.012f, -0.085f, -0.07f);
        Arm(b, rightWrist, new Vector3(0.07f, -0.36f, -0.3f));
        GripHand(b, new Vector3(0.004f, -0.035f, -0.012f), wrapsLeft: true);

        // Left hand under the fore-end, forearm coming in from below on the left; with a pistol it cups the right hand.
        Vector3 hand = SupportHand(gun);
        if (longGun)
        {
            var leftWrist = hand + new Vector3(-0.03f, -0.045f, -0.07f);
            Arm(b, leftWrist, leftWrist + new Vector3(-0.3f, -0.24f, -0.26f));
            ForeEndHand(b, hand);
        }
        else
        {
            var leftWrist = hand + new Vector3(-0.04f, -0.03f, -0.06f);
            Arm(b, leftWrist, leftWrist + new Vector3(-0.2f, -0.28f, -0.22f));
            GripHand(b, hand, wrapsLeft: false);
        }
        return b.Build();
    }

    // A gloved hand closed round a grip: the palm at the back, four fingers across the front, the thumb alongside.
    private static void GripHand(MeshBuilder b, Vector3 palm, bool wrapsLeft)
    {
        float side = wrapsLeft ? 1f : -1f;
        b.Color = Glove;
        b.Ellipsoid(palm + new Vector3(side * 0.008f, 0f, -0.016f), new Vector3(0.018f, 0.04f, 0.026f), 6, 4);
        for (int i = 0; i < 4; i++)
        {
            float y = palm.Y + 0.022f - i * 0.017f;
            var root = new Vector3(palm.X + side * 0.02f, y, palm.Z + 0.012f);
            b.Tube(root, root + new Vector3(-side * 0.042f, -0.003f, 0.012f), 0.0085f, 0.0075f, 4);
        }
        var thumb = new Vector3(palm.X - side * 0.016f, palm.Y + 0.03f, palm.Z - 0.005f);
        b.Tube(thumb, thumb + new Vector3(0f, 0.004f, 0.045f), 0.009f, 0.008f, 4);
    }

    // A gloved hand cradling the fore-end from below: the palm under it, fingers up its right side, the thumb up its left.
    private static void ForeEndHand(MeshBuilder b, Vector3 hand)
    {
        b.Color = Glove;
        b.Ellipsoid(hand + new Vector3(0f, -0.022f, 0f), new Vector3(0.034f, 0.018f, 0.046f), 6, 4);
        for (int i = 0; i < 4; i++)
        {
            var root = hand + new Vector3(0.024f, -0.016f, 0.03f - i * 0.019f);
            b.Tube(root, root + new Vector3(0.006f, 0.04f, 0f), 0.008f, 0.007f, 4);
        }
        var thumb = hand + new Vector3(-0.026f, -0.014f, -0.01f);
        b.Tube(thumb, thumb + new Vector3(-0.004f, 0.034f, 0.03f), 0.009f, 0.008f, 4);
    }

    private static void Arm(MeshBuilder b, Vector3 wrist, Vector3 elbow)
    {
        b.Color = Glove;
        b.Tube(wrist, Vector3.Lerp(wrist, elbow, 0.12f), 0.028f, 0.032f, 6);
        b.Color = Sleeve;
        b.Tube(Vector3.Lerp(wrist, elbow, 0.12f), Vector3.Lerp(wrist, elbow, 0.22f), 0.042f, 0.044f, 6);
        b.Color = SleeveDark;
        b.Tube(Vector3.Lerp(wrist, elbow, 0.22f), Vector3.Lerp(wrist, elbow, 0.6f), 0.042f, 0.048f, 6);
        b.Color = Sleeve;
        b.Tube(Vector3.Lerp(wrist, elbow, 0.6f), elbow, 0.048f, 0.054f, 6);
    }
}
