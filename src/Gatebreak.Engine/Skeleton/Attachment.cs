namespace Gatebreak.Engine.Skeleton;

/// <summary>Something a slot shows, given in the local space of the slot's bone (skeleton units, y up).</summary>
public abstract class Attachment
{
    protected Attachment(string name) => this.name = name;

    public string name { get; }
}

/// <summary>A vector shape with a fill and an outline; a fully transparent fill or a zero outline width draws none.</summary>
public abstract class ShapeAttachment : Attachment
{
    protected ShapeAttachment(string name) : base(name) { }

    public Color fill { get; init; } = Color.White;
    public Color outline { get; init; } = Color.Black;
    public float outlineWidth { get; init; }

    internal bool hasFill => fill.a > 0f;
    internal bool hasOutline => outlineWidth > 0f && outline.a > 0f;
}
