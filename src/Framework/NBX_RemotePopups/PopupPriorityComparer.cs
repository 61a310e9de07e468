namespace Nimbari;

/// <summary>Orders scheduled popups by descending priority; two of equal priority count as the same popup.</summary>
public sealed class PopupPriorityComparer : IComparer<RemoteConfigPopup>
{
    public int Compare(RemoteConfigPopup? x, RemoteConfigPopup? y) => (y?.priority ?? 0).CompareTo(x?.priority ?? 0);
}
