using System.Numerics;
using Sprout;

namespace Mindsprout.Tests.Engine;

public class TransformVectorTests
{
    // A parent scaled and turned, a child scaled again and moved: a vector takes both scales and the turn, never the move.
    [Theory]
    [InlineData(1f, 0f, 1f, 3f, 2f, 3f, 2f)]
    [InlineData(0.02f, 0f, 1f, 100f, 50f, 2f, 1f)]
    [InlineData(2f, 90f, 0.5f, 1f, 0f, 0f, 1f)]
    public void AVectorTakesTheScalesAndTheTurnButNotThePosition(float parentScale, float parentAngle, float childScale,
        float x, float y, float wx, float wy)
    {
        using var host = EngineHost.CreateHeadless();
        var parent = new GameObject("Parent");
        parent.transform.localScale = new Vector3(parentScale, parentScale, 1);
        parent.transform.localAngle = parentAngle;
        parent.transform.localPosition = new Vector3(7, -4, 0);
        var child = new GameObject("Child", parent.transform);
        child.transform.localScale = new Vector3(childScale, childScale, 1);
        child.transform.localPosition = new Vector3(5, 5, 0);
        var v = child.transform.TransformVector(new Vector3(x, y, 0));
        Assert.Equal(wx, v.X, 3);
        Assert.Equal(wy, v.Y, 3);
    }
}
