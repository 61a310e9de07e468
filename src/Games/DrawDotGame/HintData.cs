namespace Mindsprout.Games.DrawDotGame;

/// <summary>Where a level's hint picture would stand; read with the record, no hint is built from it.</summary>
public sealed class HintData
{
    public Vector2Data position;
    public QuaternionData rotation = QuaternionData.Identity;
    public Vector2Data scale = new(1, 1);
}
