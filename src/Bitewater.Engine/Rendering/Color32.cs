namespace Bitewater.Engine;

public readonly record struct Color32(byte R, byte G, byte B, byte A = 255);
