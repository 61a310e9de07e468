using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.CorrectSide;

/// <summary>One CorrectSide level: kinds per machine, queue length, seconds per picture, and what was drawn for it.</summary>
public sealed class CS_Level : LevelRecord
{
    public int side_1_, side_2_, itemAmount_;
    public float secsPerElement_;

    public CS_Familiy? family_;
    public List<int> leftSpriteIndexes_ = new(), rightSpriteIndexes_ = new();
    /// <summary>The queue's kinds, head first.</summary>
    public List<int> itemList_ = new();

    public CS_Level(string code, int side1, int side2, int itemAmount, float secsPerElement, LevelStatus status, int score)
        : base(code, status, score)
    {
        side_1_ = side1;
        side_2_ = side2;
        itemAmount_ = itemAmount;
        secsPerElement_ = secsPerElement;
    }

    /// <summary>The level's time limit in seconds.</summary>
    public float TimeLimit => secsPerElement_ * itemAmount_;

    /// <summary>Draws the family, the kinds of each machine and the queue from the given random source.</summary>
    public void GenerateLevel(IReadOnlyList<CS_Familiy> families, RandomSource random)
    {
        family_ = random.Pick(families);
        var kinds = new List<int>(family_.Count);
        for (int i = 0; i < family_.Count; i++) kinds.Add(i);
        random.Shuffle(kinds);
        int total = side_1_ + side_2_;
        if (total > kinds.Count)
        {
            Debug.LogError($"[CS_Level.GenerateLevel] Level {code_} asks for {total} kinds but {family_.family_} has {kinds.Count}");
            total = kinds.Count;
        }
        kinds.RemoveRange(total, kinds.Count - total);
        int left = Math.Min(random.Coin() ? side_1_ : side_2_, total);
        leftSpriteIndexes_ = kinds.GetRange(0, left);
        rightSpriteIndexes_ = kinds.GetRange(left, total - left);
        itemList_ = new List<int>(Math.Max(0, itemAmount_));
        for (int i = 0; i < itemAmount_ && total > 0; i++) itemList_.Add(kinds[random.Next(total)]);
    }

    /// <summary>The machine that takes a kind (left when neither does).</summary>
    public CS_Side GetSide(int index)
    {
        if (leftSpriteIndexes_.Contains(index)) return CS_Side.LEFT;
        if (rightSpriteIndexes_.Contains(index)) return CS_Side.RIGHT;
        return CS_Side.LEFT;
    }
}
