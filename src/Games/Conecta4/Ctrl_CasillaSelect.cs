using Sprout.UI;

namespace Mindsprout.Games.Conecta4;

/// <summary>The landing-cell highlight under the indicator: one picture per row, only the landing row's shown.</summary>
public sealed class Ctrl_CasillaSelect : Sprout.Behaviour
{
    /// <summary>One highlight per row, index = row.</summary>
    public List<Image> lCasillas = new();

    /// <summary>Shows the highlight of the row and hides the others; −1 (a full column) hides them all.</summary>
    public void SetCasillaPosY(int posY)
    {
        for (int i = 0; i < lCasillas.Count; i++)
        {
            var go = lCasillas[i].gameObject;
            if (go.activeSelf != (i == posY)) go.SetActive(i == posY);
        }
    }
}
