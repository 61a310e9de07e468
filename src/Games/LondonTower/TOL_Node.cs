namespace Mindsprout.Games.LondonTower;

/// <summary>One board state: its two-digit name, the states one move away and the balls on its three pegs (bottom slot first).</summary>
public sealed class TOL_Node
{
    /// <summary>10·g + s: g names a group of six states, s the shape within it.</summary>
    public int name_;
    public int[] neighbors_;
    /// <summary>The pegs, of capacity 1, 2 and 3; 0 is an empty slot, 1 to 3 a ball.</summary>
    public int[][] columns_;

    public TOL_Node(int name, int[] neighbors, int[][] columns)
    {
        name_ = name;
        neighbors_ = (int[])neighbors.Clone();
        columns_ = LT_Boards.Copy(columns);
    }

    public TOL_Node(TOL_Node other) : this(other.name_, other.neighbors_, other.columns_) { }
}
