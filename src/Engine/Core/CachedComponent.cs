namespace Zandrivel.Engine;

/// <summary>
/// The first live component of type <typeparamref name="T"/> on an object, as <see cref="GameObject.GetComponent{T}"/>
/// answers it, looked up again only after a component of that object was added, removed or destroyed: for a behaviour
/// that asks every frame. Keep it in a field, not a read-only one; a copied behaviour starts with an empty one.
/// </summary>
public struct CachedComponent<T> where T : class
{
    private GameObject? _owner;
    private int _version;
    private T? _found;

    public T? Get(GameObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (_owner != owner || _version != owner.ComponentsVersion)
        {
            _found = owner.GetComponent<T>();
            _owner = owner;
            _version = owner.ComponentsVersion;
        }
        return _found;
    }
}
