namespace Gatebreak.Engine.Skeleton;

/// <summary>
/// A named moment of an animation ("Attack" when the blow lands) with optional values for the listener.
/// </summary>
public sealed record EventKey(float time, string name, int intValue = 0, float floatValue = 0f, string? stringValue = null);
