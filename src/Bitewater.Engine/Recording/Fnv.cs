/*
 * Folds values into a running hash: begin with Start and pass each result to the next Add, keeping
 * the order fixed because it changes the result.
 */
namespace Bitewater.Engine.Recording;

/// <summary>FNV-1a, 64 bits: a hash that is the same in every process, unlike string.GetHashCode.</summary>
internal static class Fnv
{
    public const ulong Start = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public static ulong Add(ulong hash, ulong value)
    {
        for (int i = 0; i < 8; i++)
        {
            hash ^= (byte)(value >> (8 * i));
            hash *= Prime;
        }
        return hash;
    }

    public static ulong Add(ulong hash, float value) => Add(hash, (ulong)BitConverter.SingleToUInt32Bits(value));

    public static ulong Add(ulong hash, string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            hash ^= text[i];
            hash *= Prime;
        }
        // The length marks where a text ends, so "ab" then "c" feeds different input from "a" then
        // "bc".
        return Add(hash, (ulong)text.Length);
    }
}
