using System.Numerics;
using Sprout;

namespace Mindsprout.Games.WordSearch;

public sealed partial class WS_GameManager
{
    /// <summary>The line's size for a grid: its caps shrink a little less than the cells as the grid grows.</summary>
    public static float LineScale(WS_Difficulty d) => d switch
    {
        WS_Difficulty.VERY_EASY => 0.6f,
        WS_Difficulty.EASY => 0.57f,
        WS_Difficulty.MEDIUM => 0.53f,
        WS_Difficulty.HARD => 0.5f,
        _ => 0f,
    };

    /// <summary>The centre of a cell in the grid's own units (its middle at the origin, row 0 at the top).</summary>
    public Vector2 CellCentre(int row, int col)
    {
        int side = WSG?.GRID_SIZE ?? 0;
        float half = side * cellSize2_ * 0.5f;
        return new Vector2((col + 0.5f) * cellSize2_ - half, half - (row + 0.5f) * cellSize2_);
    }

    private WS_LineBehavior? CurrentLine => currentLine_ != null ? currentLine_.GetComponent<WS_LineBehavior>() : null;

    /// <summary>A finger goes down on a cell: during play, with no line being drawn, a new line starts there.</summary>
    public void PressLetter(int row, int col)
    {
        if (inGameStatus_ != WS_InGameStatus.Playing || dragging || LinePrefab == null || currentLevel_ == null) return;
        currentLine_ = LinePrefab.Instantiate(linesPanel);
        var line = currentLine_.GetComponent<WS_LineBehavior>()!;
        var rt = (RectTransform)currentLine_.transform;
        rt.anchoredPosition = CellCentre(row, col);
        float s = LineScale(currentLevel_.difficulty_);
        rt.localScale = new Vector3(s, s, 1);
        if (lineColor.Length > 0) line.SetColor(lineColor[lineColorIndex_ % lineColor.Length]);
        line.startPointPosition_ = new WS_RowCol(row, col);
        line.endPointPosition_ = line.startPointPosition_;
        dragging = true;
    }

    /// <summary>
    /// The finger enters a cell: on a straight line from the start the line stretches to it, and if it now covers a
    /// hidden word the word is found and the line stays. A cell off the line is passed over.
    /// </summary>
    public void Drag(int row, int col)
    {
        var line = CurrentLine;
        if (!dragging || line == null || !IsCorrectLine(row, col)) return;
        var start = line.startPointPosition_;
        line.ShowEnd(CellCentre(row, col) - CellCentre(start.row_, start.col_));
        line.SetEndPos(row, col);
        if (!CheckWord()) return;
        if (SolvedWords_ == wordAmount_)
        {
            SetActive(victoryEffect, true);
            inGameStatus_ = WS_InGameStatus.EndAnimation;
            ReportVictory();
        }
        else
        {
            lineOrderInLayer_++;
            lineColorIndex_++;
        }
        Release(true);
    }

    /// <summary>The finger lifts (or a find ends the drag): a line that found nothing goes; a found word's line stays.</summary>
    public void Release(bool keepLine)
    {
        if (!dragging) return;
        dragging = false;
        if (!keepLine && currentLine_ != null) Destroy(currentLine_);
        if (!keepLine) currentLine_ = null;
    }

    /// <summary>Whether a cell continues the line from its start: along the row, the column or a diagonal the level allows.</summary>
    public bool IsCorrectLine(int row, int col)
    {
        var line = CurrentLine;
        if (line == null || currentLevel_ == null) return false;
        var s = line.startPointPosition_;
        var dirs = currentLevel_.wordDirections_;
        if (row == s.row_ && col == s.col_) return false;
        if (row == s.row_) return dirs.right_ || dirs.left_;
        if (col == s.col_) return dirs.down_ || dirs.up_;
        return Math.Abs(row - s.row_) == Math.Abs(col - s.col_) && dirs.AnyDiagonal;
    }

    /// <summary>
    /// Whether the line spells a hidden word not yet found, read along its axis either way the level allows (the
    /// end the drag started from does not matter); a found word is marked.
    /// </summary>
    public bool CheckWord()
    {
        var line = CurrentLine;
        var level = currentLevel_;
        if (line == null || level == null || WSG == null) return false;
        _letters = level.letters_;
        int found = FirstWordOnLine(WSG.wordList_, level.wordDirections_, line.startPointPosition_, line.endPointPosition_,
            line.lineDirection_, _letterAt ??= LetterAt);
        return found >= 0 && MarkWord(WSG.wordList_[found].word_.word_);
    }

    private WordSearchLetter?[,] _letters = new WordSearchLetter?[0, 0];
    private Func<int, int, char>? _letterAt;

    private char LetterAt(int row, int col)
    {
        var cell = _letters[row, col];
        return cell != null ? cell.letter_ : '\0';
    }

    /// <summary>
    /// The first placed word (in placing order) that the cells from one end of a line to the other spell, read
    /// forward along the line's axis (from the end with the smaller column, or the smaller row for a column) when
    /// that direction is allowed, else backward when the opposite one is; -1 when none does.
    /// </summary>
    public static int FirstWordOnLine(IReadOnlyList<WS_WordAndPosition> placed, WS_WordDirections dirs, WS_RowCol a, WS_RowCol b,
        WS_Directions lineDirection, Func<int, int, char> letterAt)
    {
        var first = a.col_ < b.col_ || (a.col_ == b.col_ && a.row_ < b.row_) ? a : b;
        int stepRow, stepCol, count;
        bool forward, backward;
        switch (lineDirection)
        {
            case WS_Directions.RIGHT:
            case WS_Directions.LEFT:
                (stepRow, stepCol, count, forward, backward) = (0, 1, Math.Abs(a.col_ - b.col_) + 1, dirs.right_, dirs.left_);
                break;
            case WS_Directions.DOWN:
            case WS_Directions.UP:
                (stepRow, stepCol, count, forward, backward) = (1, 0, Math.Abs(a.row_ - b.row_) + 1, dirs.down_, dirs.up_);
                break;
            case WS_Directions.RIGHT_DOWN:
            case WS_Directions.LEFT_UP:
                (stepRow, stepCol, count, forward, backward) = (1, 1, Math.Abs(a.col_ - b.col_) + 1, dirs.rightDown_, dirs.leftUp_);
                break;
            default:
                (stepRow, stepCol, count, forward, backward) = (-1, 1, Math.Abs(a.col_ - b.col_) + 1, dirs.rightUp_, dirs.leftDown_);
                break;
        }
        for (int i = 0; i < placed.Count; i++)
        {
            var word = placed[i].word_.word_;
            if ((forward && Reads(word, first, stepRow, stepCol, count, false, letterAt)) ||
                (backward && Reads(word, first, stepRow, stepCol, count, true, letterAt)))
                return i;
        }
        return -1;
    }

    /// <summary>Whether the cells from the first one, step by step, hold the word (read backwards when asked).</summary>
    private static bool Reads(string word, WS_RowCol first, int stepRow, int stepCol, int count, bool backwards, Func<int, int, char> letterAt)
    {
        if (word.Length != count) return false;
        for (int i = 0; i < count; i++)
            if (letterAt(first.row_ + stepRow * i, first.col_ + stepCol * i) != word[backwards ? count - 1 - i : i]) return false;
        return true;
    }

    /// <summary>Marks a word in the list: the first label showing it, once; the mark takes the line's colour.</summary>
    public bool MarkWord(string word)
    {
        for (int i = 0; i < _labelTexts.Length; i++)
        {
            var text = _labelTexts[i];
            if (text == null || !string.Equals(text.text, word, StringComparison.Ordinal)) continue;
            var mark = _labelImages[i];
            if (mark != null && mark.activeSelf) return false;
            if (mark != null)
            {
                var img = mark.GetComponent<Sprout.UI.Image>();
                if (img != null && lineColor.Length > 0) img.color = lineColor[lineColorIndex_ % lineColor.Length];
                mark.SetActive(true);
            }
            var effect = _labelEffects[i];
            if (effect != null)
            {
                effect.SetActive(true);
                effect.DeactivateAfter(0.9f);
            }
            SolvedWords_++;
            Context.PlaySound(markClip);
            return true;
        }
        return false;
    }
}
