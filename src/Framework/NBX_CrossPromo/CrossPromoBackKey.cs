using Sprout;

namespace Nimbari.CrossPromo;

/// <summary>The back key on the store screen does what its back button does.</summary>
public sealed class CrossPromoBackKey : Behaviour
{
    public CrossPromoStoreManager? store;

    protected override void Update()
    {
        if (store != null && Input.GetKeyDown(KeyCode.Escape)) store.ClickBackButton();
    }
}
