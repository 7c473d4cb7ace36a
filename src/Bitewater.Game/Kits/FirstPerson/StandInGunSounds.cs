/*
 * Synthesises each gunshot sample by sample in one shared routine, fed a length, pitch, decay and
 * noise seed per gun.
 */
using Bitewater.Engine;

namespace Bitewater.Game.Kits.FirstPerson;

/// <summary>Gunshots made of a noise burst over a falling thump, each with its own length and weight.</summary>
public static class StandInGunSounds
{
    private const int Rate = 22050;

    public static AudioClip PistolShot() => Shot("PistolShot", 0.25f, 140f, 22f, 1);
    public static AudioClip ShotgunShot() => Shot("ShotgunShot", 0.45f, 90f, 12f, 2);
    public static AudioClip SniperShot() => Shot("SniperShot", 0.6f, 70f, 9f, 3);

    private static AudioClip Shot(string name, float seconds, float thumpHz, float decay, int seed)
    {
        // A fixed seed gives the same noise on every call.
        var random = new System.Random(seed);
        var samples = new short[(int)(seconds * Rate)];
        float phase = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)Rate;
            float envelope = MathF.Exp(-decay * t);
            // Summing phase keeps the wave unbroken while its pitch falls to half, 140 to 70 Hz
            // for the pistol.
            phase += MathF.Tau * thumpHz * (1f - 0.5f * t / seconds) / Rate;
            float value = ((float)random.NextDouble() * 2f - 1f) * 0.7f * envelope + MathF.Sin(phase) * 0.5f * envelope;
            // Noise and thump can reach 1.2 together, which would overflow a short without the
            // clamp.
            samples[i] = (short)(Math.Clamp(value, -1f, 1f) * short.MaxValue * 0.8f);
        }
        return new AudioClip(name, samples, Rate);
    }
}
