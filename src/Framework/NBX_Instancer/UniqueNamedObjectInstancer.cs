using Sprout;

namespace Nimbari;

/// <summary>Creates each persistent manager from its template unless a live object of that name exists, then removes itself.</summary>
public sealed class UniqueNamedObjectInstancer : Behaviour
{
    /// <summary>The templates, each with a UniqueNamedObject on its root, created in this order.</summary>
    public Prefab[] uniqueNamedObjectPrefabs = Array.Empty<Prefab>();

    protected override void Awake()
    {
        var existing = FindObjectsOfType<UniqueNamedObject>();
        var selected = new List<Prefab>();
        foreach (var template in uniqueNamedObjectPrefabs)
        {
            if (template == null) continue;
            bool found = false;
            foreach (var u in existing)
                if (u.gameObject.name == template.name) { found = true; break; }
            if (!found) selected.Add(template);
        }
        foreach (var template in selected)
        {
            var go = Instantiate(template);
            go.name = template.name;
        }
        Destroy(gameObject);
    }
}
