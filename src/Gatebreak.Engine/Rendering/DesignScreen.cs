namespace Gatebreak.Engine.Rendering;

/// <summary>The fixed design screen every position is given in; the window scales it to fit.</summary>
public static class DesignScreen
{
    public const float Width = 1920f;
    public const float Height = 1080f;
    public const float HalfWidth = Width / 2f;
    public const float HalfHeight = Height / 2f;
}
