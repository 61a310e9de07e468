using Sprout;

namespace Mindsprout.Shell.Components;

/// <summary>Shows one random pair of its objects on its first frame.</summary>
public sealed class TP_circuloMueve : Behaviour
{
    /// <summary>Objects in pairs: 0 and 1, 2 and 3, ...</summary>
    public List<GameObject> lObjetos = new();

    protected override void Start()
    {
        int n = lObjetos.Count;
        if (n == 0) return;
        int a = Rand.Range(0, n / 2); // 0 when there is a single object
        Show(2 * a);
        Show(2 * a + 1);
    }

    private void Show(int i)
    {
        if (i < lObjetos.Count && lObjetos[i] != null) lObjetos[i].SetActive(true);
    }
}
