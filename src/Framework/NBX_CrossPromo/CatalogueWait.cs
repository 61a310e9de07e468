using System.Collections;
using Sprout;

namespace Nimbari.CrossPromo;

/// <summary>
/// How a promotion view waits for the catalogue: it creates the loader from its template when there is none (and
/// waits for the end of that frame), then goes on at once when the records are built, or when they are announced.
/// </summary>
public sealed class CatalogueWait
{
    private readonly Behaviour _owner;
    private readonly Action _ready;
    private readonly Action _onRetrieved;

    /// <summary>A wait on behalf of the owner; ready runs once the records are there, while the owner is active.</summary>
    public CatalogueWait(Behaviour owner, Action ready)
    {
        _owner = owner;
        _ready = ready;
        _onRetrieved = OnRetrieved;
    }

    /// <summary>Starts waiting (again); an earlier subscription is replaced.</summary>
    public void Begin()
    {
        if (CrossPromoInfoLoader.Instance == null) _owner.StartCoroutine(CreateLoaderThenWait());
        else Wait();
    }

    /// <summary>Stops listening for the announcement (the owner went away or was hidden).</summary>
    public void Cancel() => CrossPromoInfoLoader.OnRawDataRetrieved -= _onRetrieved;

    private IEnumerator CreateLoaderThenWait()
    {
        CrossPromoInfoLoader.Ensure();
        yield return WaitForEndOfFrame.Instance;
        Wait();
    }

    private void Wait()
    {
        var loader = CrossPromoInfoLoader.Instance;
        if (loader != null && loader.IsRawDataRetrieved) { _ready(); return; }
        Cancel();
        CrossPromoInfoLoader.OnRawDataRetrieved += _onRetrieved;
    }

    private void OnRetrieved()
    {
        Cancel();
        if (_owner != null && _owner.isActiveAndEnabled) _ready();
    }
}
