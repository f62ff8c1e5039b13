namespace Zandrivel.Engine;

/// <summary>Anything drawn in the world through the camera, in sorting layer, then order, then creation order.</summary>
public abstract class Renderer : Behaviour
{
    [SerializeField] private string _sortingLayerName = "Default";
    [SerializeField] private int _sortingOrder;
    private int _layerIndex = -1;

    internal long Sequence;
    /// <summary>Where the render pipeline holds it while enabled; -1 otherwise.</summary>
    internal int Slot = -1;

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value;
            _layerIndex = -1;
            OrderChanged();
        }
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            OrderChanged();
        }
    }

    public Material Material = Material.Normal;

    internal int LayerIndex => _layerIndex >= 0 ? _layerIndex : _layerIndex = Host.SortingLayers.IndexOf(_sortingLayerName);

    /// <summary>Draws through the context's camera; called only while active and enabled.</summary>
    protected internal abstract void Draw(RenderContext context);

    private void OrderChanged()
    {
        if (Slot >= 0) Host.Renderers.OrderChanged();
    }

    protected internal override void OnEnable() => Host.Renderers.Add(this);
    protected internal override void OnDisable() => Host.Renderers.Remove(this);
}
