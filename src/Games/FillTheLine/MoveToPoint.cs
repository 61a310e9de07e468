using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FillTheLine;

/// <summary>
/// A copy of a toy's picture that flies from the cell the line took to the toy beside the board, easing its place,
/// size, scale and turn toward the toy's; on arrival it goes and tells the manager the toy got it.
/// </summary>
public sealed class MoveToPoint : Behaviour
{
    /// <summary>How close to the toy, in canvas units, a copy lands: a tenth of a unit of the 10-unit-tall world view.</summary>
    public const float LandDistance = 0.1f * 1920f / 10f;
    /// <summary>The easing's time to close most of the gap, in seconds.</summary>
    public const float SmoothTime = 0.5f;
    /// <summary>The copies' draw order, over the board and its bridges.</summary>
    public const int CopyOrder = 11;

    public Canvas? canvas;
    public RectTransform? rectTransform;
    public Image? image;
    public Transform? target;
    public Vector2 targetSizeDelta;
    public Vector3 speed;
    public Vector2 speedSD, speedSl;
    public float speedRot;

    /// <summary>Starts the flight: the picture, its size, where it starts (a world position) and the toy it flies to.</summary>
    public void InitializeItem(Sprite? sp, Vector2 sizeDelta, Vector3 transformStartPos, Transform? targetI)
    {
        if (canvas != null) canvas.sortingOrder = CopyOrder;
        transform.position = transformStartPos;
        if (image != null) image.sprite = sp;
        if (rectTransform != null) rectTransform.sizeDelta = sizeDelta;
        target = targetI;
        targetSizeDelta = targetI is RectTransform rt ? rt.sizeDelta : sizeDelta;
        speed = Vector3.Zero;
        speedSD = speedSl = Vector2.Zero;
        speedRot = 0;
    }

    protected override void Update()
    {
        // A toy that has gone (the scene is closing) takes no more copies.
        if (target == null)
        {
            Destroy(gameObject);
            return;
        }
        float dt = Time.deltaTime;
        if (dt <= 0) return;
        // Eased in the flight layer's own units (canvas units), whatever the window's scale.
        var layer = transform.parent;
        var to = layer != null ? layer.InverseTransformPoint(target.position) : target.position;
        var at = transform.localPosition;
        var p = Vector3Ext.SmoothDamp(new Vector3(at.X, at.Y, 0), new Vector3(to.X, to.Y, 0), ref speed, SmoothTime, float.PositiveInfinity, dt);
        transform.localPosition = new Vector3(p.X, p.Y, 0);
        if (rectTransform != null)
            rectTransform.sizeDelta = Vector2Ext.SmoothDamp(rectTransform.sizeDelta, targetSizeDelta, ref speedSD, SmoothTime, float.PositiveInfinity, dt);
        var s = transform.localScale;
        var plane = Vector2Ext.SmoothDamp(new Vector2(s.X, s.Y), Vector2.One, ref speedSl, SmoothTime, float.PositiveInfinity, dt);
        transform.localScale = new Vector3(plane.X, plane.Y, 0);
        transform.localAngle = Mathf.SmoothDampAngle(transform.localAngle, target.eulerAngles.Z, ref speedRot, SmoothTime, float.PositiveInfinity, dt);
        if (new Vector2(p.X - to.X, p.Y - to.Y).Length() > LandDistance) return;
        Destroy(gameObject);
        FL_GameManager.Instance?.ToyGetAnimTrigger();
    }
}
