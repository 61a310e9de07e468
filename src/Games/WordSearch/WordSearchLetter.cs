using Mindsprout.Games.WordSearch.WS_Dictionaries;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.WordSearch;

/// <summary>One letter cell of the grid: a finger going down on it starts a line, entering it stretches the line, lifting ends it.</summary>
public sealed class WordSearchLetter : Behaviour, IPointerDownHandler, IPointerEnterHandler, IPointerUpHandler
{
    /// <summary>The cell's letter as the word list writes it; the lines are checked against it.</summary>
    public char letter_;
    public Text? textComponent_;
    public int row_, col_;

    public void OnPointerDown(PointerEventData e) => PressLetter();

    public void OnPointerEnter(PointerEventData e) => PointerEnter();

    public void OnPointerUp(PointerEventData e) => PointerRelease();

    public void PressLetter() => WS_GameManager.Instance?.PressLetter(row_, col_);

    public void PointerEnter() => WS_GameManager.Instance?.Drag(row_, col_);

    public void PointerRelease() => WS_GameManager.Instance?.Release(false);

    /// <summary>Sets up the cell: where it is and what it holds.</summary>
    public void Initialize(char letter, int row, int col)
    {
        row_ = row;
        col_ = col;
        SetLetter(letter);
    }

    /// <summary>
    /// Keeps the letter and shows it: a letter of the list's alphabet as it is, any other without its accents (an
    /// Ó of LIMÓN shows as O where the alphabet has no Ó).
    /// </summary>
    public void SetLetter(char letter)
    {
        textComponent_ ??= transform.Find("Text")?.GetComponent<Text>();
        letter_ = letter;
        if (textComponent_ != null) textComponent_.text = Shown(letter, WS_GameManager.Instance?.currentLevel_?.dictionary_);
    }

    /// <summary>How a letter shows in the grid of a list.</summary>
    public static string Shown(char letter, WS_Dictionary? dictionary)
    {
        var text = letter.ToString();
        if (dictionary != null && dictionary.letterList_.Contains(text)) return text;
        return RemoveDiacritics.Remove(text);
    }
}
