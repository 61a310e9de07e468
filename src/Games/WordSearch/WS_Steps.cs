namespace Mindsprout.Games.WordSearch;

/// <summary>How one step in a direction changes the row and the column.</summary>
public static class WS_Steps
{
    private static readonly int[] Rows = { 0, 0, 1, -1, 1, -1, -1, 1 };
    private static readonly int[] Cols = { 1, -1, 0, 0, 1, -1, 1, -1 };

    public static int Row(WS_Directions d) => Rows[(int)d];

    public static int Col(WS_Directions d) => Cols[(int)d];
}
