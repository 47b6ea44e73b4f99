using System.Numerics;

namespace Gatebreak.Engine.Rendering;

/// <summary>
/// The transform, clip and alpha stacks every canvas keeps, so that the desktop and the recording canvas
/// compose them the same way. Pops without a push are ignored.
/// </summary>
public sealed class CanvasStack
{
    public static readonly RectF Screen = new(-DesignScreen.HalfWidth, -DesignScreen.HalfHeight, DesignScreen.Width, DesignScreen.Height);

    private readonly Stack<Matrix3x2> _transforms = new();
    private readonly Stack<RectF> _clips = new();
    private readonly Stack<float> _alphas = new();

    public Matrix3x2 transform { get; private set; } = Matrix3x2.Identity;
    public RectF clip { get; private set; } = Screen;
    public float alpha { get; private set; } = 1f;
    public int clipDepth => _clips.Count;

    public void PushTransform(Matrix3x2 local)
    {
        _transforms.Push(transform);
        transform = local * transform;
    }

    public void PopTransform()
    {
        if (_transforms.Count > 0) transform = _transforms.Pop();
    }

    public void PushClip(RectF screenRect)
    {
        _clips.Push(clip);
        clip = clip.Intersect(screenRect);
    }

    public void PopClip()
    {
        if (_clips.Count > 0) clip = _clips.Pop();
    }

    public void PushAlpha(float value)
    {
        _alphas.Push(alpha);
        alpha *= value;
    }

    public void PopAlpha()
    {
        if (_alphas.Count > 0) alpha = _alphas.Pop();
    }

    /// <summary>Forgets every push: the start of a frame.</summary>
    public void Reset()
    {
        _transforms.Clear();
        _clips.Clear();
        _alphas.Clear();
        transform = Matrix3x2.Identity;
        clip = Screen;
        alpha = 1f;
    }
}
