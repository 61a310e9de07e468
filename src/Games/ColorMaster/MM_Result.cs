using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.ColorMaster;

/// <summary>A feedback peg beside a row.</summary>
public sealed class MM_Result : Behaviour
{
    public static readonly Color EmptyColour = new(0.86f, 0.88f, 0.93f), WrongColour = new(1f, 0.78f, 0.2f), OkColour = new(0.3f, 0.8f, 0.35f);

    public MM_ResultTypes result;
    public Image? image;
    /// <summary>The tick on an OK peg, so the two kinds differ by more than colour.</summary>
    public Image? mark;

    public void SetResult(MM_ResultTypes r)
    {
        result = r;
        if (image != null) image.color = r == MM_ResultTypes.OK ? OkColour : r == MM_ResultTypes.WRONG ? WrongColour : EmptyColour;
        if (mark != null) mark.enabled = r == MM_ResultTypes.OK;
    }
}
