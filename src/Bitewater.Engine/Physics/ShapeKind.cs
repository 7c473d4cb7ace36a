namespace Bitewater.Engine.Physics;

/// <summary>The three shapes the overlap and ray tests know; a character controller is a capsule.</summary>
internal enum ShapeKind : byte { Sphere, Box, Capsule }
