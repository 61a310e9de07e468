using Sprout;
using Sprout.UI;

namespace Nimbari;

/// <summary>Puts the parents' area into a scene: the age check, the parents' panel behind it, and the button that leads there.</summary>
public static class ParentalArea
{
    /// <summary>Builds the age check (unless the scene has one) and the parents' panel.</summary>
    public static ParentalPanel AddTo(Transform? parent = null)
    {
        if (AgeVerification.Instance == null) AgeVerification.Create(parent);
        return ParentalPanel.Create(parent);
    }

    /// <summary>A gate without a button of its own: call its OnClick to ask for the age check, then the panel opens.</summary>
    public static AgeVerificationButton AddGate(ParentalPanel panel, Transform? parent = null)
    {
        var gate = new GameObject("ParentsGate", parent).AddComponent<AgeVerificationButton>();
        gate.onClickAfterAgeVerification.AddListener(panel.Open);
        return gate;
    }

    /// <summary>Makes a button open the age check and, once passed, the parents' panel.</summary>
    public static AgeVerificationButton WireButton(Button parentsButton, ParentalPanel panel)
    {
        var gate = parentsButton.gameObject.AddComponent<AgeVerificationButton>();
        gate.button = parentsButton;
        gate.onClickAfterAgeVerification.AddListener(panel.Open);
        return gate;
    }
}
