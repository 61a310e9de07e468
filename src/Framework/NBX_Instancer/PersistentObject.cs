using Sprout;

/// <summary>Keeps its object alive across scene loads from its first frame on.</summary>
public sealed class PersistentObject : Behaviour
{
    protected override void Start() => DontDestroyOnLoad(gameObject);
}
