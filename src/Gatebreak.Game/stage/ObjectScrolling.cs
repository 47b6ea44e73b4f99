using System.Numerics;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;

namespace Gatebreak.Game.Stage;

/// <summary>
/// One background layer of the field. It slides left as the camera moves right, by its own factor
/// (<see cref="value"/>): far layers barely move, the road moves with the units, the near ground faster,
/// which gives the field its depth. A layer never slides so far that its picture's right end comes into view.
/// </summary>
public sealed class ObjectScrolling : Component
{
    /// <summary>The layer's position when it was made; its picture's left end (the layer's pivot) is there.</summary>
    public Vector3 startPos;

    /// <summary>Parallax factor: how many units the layer slides per unit the camera moves.</summary>
    public float value;

    public float imgWidth;

    /// <summary>The farthest the layer may slide: its picture's width less the screen's.</summary>
    public float maxValue;

    public StageCamera? standardCameraObject;

    protected override void Awake() => startPos = gameObject.localPosition;

    /// <summary>Takes the picture's width and puts the layer's left end at the screen's left edge.</summary>
    protected override void Start()
    {
        UIWidget? picture = GetComponent<UIWidget>();
        imgWidth = picture?.width ?? 0f;
        maxValue = imgWidth - DesignScreen.Width;
        Vector3 p = gameObject.localPosition;
        gameObject.localPosition = new Vector3(-DesignScreen.Width * 0.5f, p.Y, p.Z);
    }

    /// <summary>After the camera's step of the frame.</summary>
    protected override void LateUpdate()
    {
        if (standardCameraObject == null) return;
        float x = OffsetX(startPos.X, standardCameraObject.x, value, maxValue);
        gameObject.localPosition = new Vector3(x, startPos.Y, startPos.Z);
    }

    /// <summary>x = start − camera × factor, but never below start − the farthest slide.</summary>
    public static float OffsetX(float startX, float cameraX, float value, float maxValue) =>
        MathF.Max(startX - cameraX * value, startX - maxValue);
}
