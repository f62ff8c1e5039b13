namespace Zandrivel.Engine;

/// <summary>Named drawing layers, back to front. "Default" is always there.</summary>
public sealed class SortingLayers
{
    private readonly List<string> _names = new() { "Default" };
    private readonly Log _log;

    internal SortingLayers(Log log) => _log = log;

    public IReadOnlyList<string> Names => _names;

    /// <summary>Replaces the layer order; "Default" is kept where listed, or first.</summary>
    public void Define(params string[] backToFront)
    {
        _names.Clear();
        _names.AddRange(backToFront.Distinct());
        if (!_names.Contains("Default")) _names.Insert(0, "Default");
    }

    public int IndexOf(string name)
    {
        var i = _names.IndexOf(name);
        if (i >= 0) return i;
        _log.WarningOnce("layer:" + name, $"unknown sorting layer '{name}', drawn on Default");
        return _names.IndexOf("Default");
    }
}
