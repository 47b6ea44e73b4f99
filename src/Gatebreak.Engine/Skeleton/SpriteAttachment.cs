using System.Numerics;

namespace Gatebreak.Engine.Skeleton;

/// <summary>
/// A sprite of a named atlas, its pivot placed at <see cref="position"/> in the bone's space, drawn
/// <see cref="size"/> skeleton units large and turned by <see cref="rotation"/> degrees.
/// </summary>
public sealed class SpriteAttachment : Attachment
{
    public SpriteAttachment(string name, string atlasName, string spriteName, Vector2 position, Vector2 size, float rotation = 0f)
        : base(name)
    {
        this.atlasName = atlasName;
        this.spriteName = spriteName;
        this.position = position;
        this.size = size;
        this.rotation = rotation;
    }

    public string atlasName { get; }
    public string spriteName { get; }
    public Vector2 position { get; }
    public Vector2 size { get; }
    public float rotation { get; }
    public Color tint { get; init; } = Color.White;

    /// <summary>A missing sprite is logged once, not every frame.</summary>
    internal bool missingReported { get; set; }
}
