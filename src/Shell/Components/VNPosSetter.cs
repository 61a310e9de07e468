using System.Numerics;
using Sprout;

namespace Mindsprout.Shell.Components;

/// <summary>Keeps the voiced character clear of the answers: higher up once the answers need a second row.</summary>
public sealed class VNPosSetter : Behaviour
{
    /// <summary>More children than this in the content means two rows.</summary>
    public const int OneRowMax = 3;

    public RectTransform? rtTransform;
    /// <summary>The parent whose children (the answers) are counted.</summary>
    public Transform? content;
    public float oneRowsY, twoRowsY;

    protected override void Update()
    {
        if (rtTransform == null || content == null) return;
        rtTransform.anchoredPosition = new Vector2(0f, content.childCount > OneRowMax ? twoRowsY : oneRowsY);
    }
}
