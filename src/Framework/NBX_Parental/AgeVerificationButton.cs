using Sprout;
using Sprout.UI;

namespace Nimbari;

/// <summary>A button that opens the age check and, once it is passed, runs its actions (typically opening the parents' panel).</summary>
public sealed class AgeVerificationButton : Behaviour
{
    public Button? button;
    /// <summary>What a passed check leads to.</summary>
    public SceneEvent onClickAfterAgeVerification { get; } = new();

    private Action? _completed;
    private Action? _click;

    protected override void Start()
    {
        button ??= GetComponent<Button>();
        _click ??= OnClick;
        if (button != null) button.onClick.AddListener(_click);
    }

    /// <summary>Opens the age check; each click adds one wait for its pass.</summary>
    public void OnClick()
    {
        var gate = AgeVerification.Instance;
        if (gate == null)
        {
            Debug.LogWarning("[AgeVerificationButton] No AgeVerification in the scene");
            return;
        }
        _completed ??= OnCompleted;
        gate.OnOverAge += _completed;
        if (gate.popup != null) gate.popup.Open();
    }

    private void OnCompleted()
    {
        var gate = AgeVerification.Instance;
        if (gate != null && _completed != null) gate.OnOverAge -= _completed;
        onClickAfterAgeVerification.Invoke();
    }

    protected override void OnDisable()
    {
        var gate = AgeVerification.Instance;
        if (gate != null && _completed != null) gate.OnOverAge -= _completed;
    }
}
