using System.Numerics;

namespace Engine;

/// <summary>One finger on the screen this frame. Positions are in pixels from the lower-left corner.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition, float DeltaTime, int TapCount = 1);
