using Sprout;

namespace Mindsprout.Games.TowerOfColors;

/// <summary>One option: a tower seen from above; a tap shows whether it was the one and answers the sequence.</summary>
public sealed class CT_OptionButton : Behaviour
{
    public bool isCorrect;
    /// <summary>Shown after the tap: a tick on the right option, a cross on a wrong one.</summary>
    public GameObject? correct, incorrect;
    /// <summary>The option's tower, element 0 the top layer.</summary>
    public List<int> tower = new();

    /// <summary>The option's button.</summary>
    public void CheckResult()
    {
        if (correct != null) correct.SetActive(isCorrect);
        if (incorrect != null) incorrect.SetActive(!isCorrect);
        GetComponent<Animator>()?.SetTrigger("click");
        CT_GameManager.Instance?.CheckAnswer(isCorrect);
    }
}
