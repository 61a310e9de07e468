using System.Collections;
using System.Numerics;
using Mindsprout.Games.Laberinto.MazeGeneration;
using Sprout;

namespace Mindsprout.Games.Laberinto;

public sealed partial class LB_GameManager
{
    /// <summary>Seconds the ball rests at each stop before it takes the next swipe.</summary>
    public const float RestSeconds = 0.2f;

    /// <summary>
    /// The slide: the ball runs from its cell in the direction to where <see cref="LB_Slide"/> says it stops, at
    /// <see cref="bolaSpeed"/>, rests a moment and takes input again. Against a wall nothing moves, and the finger must
    /// be lifted and put down again.
    /// </summary>
    public IEnumerator MoveDir(CellState cellState)
    {
        isMoving = true;
        waitNewInput = true;
        var m = maze!;
        var (kind, target) = LB_Slide.Scan(m, new Point(bolaX, bolaY), cellState, new Point(endX, endY));
        if (kind == LB_SlideKind.Impossible)
        {
            LogImpossible(cellState);
            ShakeCamera();
            yield return null;
            isMoving = false;
            waitNewInput = true;
            yield break;
        }
        if (kind != LB_SlideKind.Stay) _ballAnim?.SetTrigger(cellState is CellState.Top or CellState.Bottom ? "vertical" : cellState == CellState.Right ? "right" : "left");
        if (kind == LB_SlideKind.Exit) Win();
        HideDirs();
        Context.PlaySound(swipeClip);
        int index = target.X + target.Y * m.Width;
        var goal = index < Cells.Count ? Cells[index].transform : null;
        bolaX = target.X;
        bolaY = target.Y;

        var ball = bolaInst;
        float perWorldUnit = Camera.main?.PixelsPerUnit ?? 100f;
        if (ball != null && goal != null)
        {
            do
            {
                var to = goal.position;
                ball.position = MoveTowards(ball.position, to, bolaSpeed * perWorldUnit * Time.deltaTime);
                yield return null;
            }
            while (Vector3.Distance(ball.position, goal.position) >= 0.01f * perWorldUnit);
        }
        Context.PlaySound(arraiveClip);
        ShowDirs();
        _ballAnim?.SetTrigger("idle");
        yield return new WaitForSeconds(RestSeconds);
        if (isWin)
        {
            HideDirs();
            _ballAnim?.SetTrigger("win");
        }
        waitNewInput = false;
        isMoving = false;
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        float length = d.Length();
        return length <= step || length == 0 ? to : from + d / length * step;
    }

    private static void LogImpossible(CellState direction)
    {
        switch (direction)
        {
            case CellState.Top: Debug.Log("MovImposible Up"); break;
            case CellState.Bottom: Debug.Log("MovImposible Down"); break;
            case CellState.Left: Debug.Log("MovImposible Left"); break;
        }
    }
}
