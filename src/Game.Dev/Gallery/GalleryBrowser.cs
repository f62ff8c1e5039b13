using Zandrivel.Engine;

namespace Zandrivel.Dev.Gallery;

/// <summary>
/// Turns the gallery's pages: one shown at a time, with its title and number. Right, Down or Page Down go on,
/// Left, Up or Page Up go back (both wrap around), Home and End jump to the ends, Escape quits.
/// </summary>
public sealed class GalleryBrowser : Behaviour
{
    private readonly List<GalleryPage> _pages = new();
    public Text? Title;
    public Text? PageNumber;

    public IReadOnlyList<GalleryPage> Pages => _pages;
    public int Current { get; private set; }

    internal void SetPages(IEnumerable<GalleryPage> pages)
    {
        _pages.Clear();
        _pages.AddRange(pages);
        Show(0);
    }

    public void Next() => Show(Current + 1);
    public void Previous() => Show(Current - 1);

    /// <summary>Shows page <paramref name="index"/>, counted round from either end.</summary>
    public void Show(int index)
    {
        if (_pages.Count == 0) return;
        Current = ((index % _pages.Count) + _pages.Count) % _pages.Count;
        for (var i = 0; i < _pages.Count; i++) _pages[i].Root.SetActive(i == Current);
        if (Title != null) Title.Content = _pages[Current].Title;
        if (PageNumber != null) PageNumber.Content = $"{Current + 1} / {_pages.Count}";
    }

    /// <summary>Every frame: reads the page keys.</summary>
    protected override void Update()
    {
        var input = Host.Input;
        if (input.GetKeyDown(Key.Escape)) Host.Application.RequestQuit();
        else if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.PageDown)) Next();
        else if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.PageUp)) Previous();
        else if (input.GetKeyDown(Key.Home)) Show(0);
        else if (input.GetKeyDown(Key.End)) Show(_pages.Count - 1);
    }
}
