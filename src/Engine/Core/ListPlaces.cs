using System.Runtime.CompilerServices;

namespace Zandrivel.Engine;

/// <summary>A behaviour's place in each of the hook lists, kept inline in the behaviour.</summary>
[InlineArray(HookLists.Count)]
internal struct ListPlaces
{
    private int _first;

    /// <summary>Places in no list.</summary>
    public static ListPlaces None
    {
        get
        {
            var places = new ListPlaces();
            ((Span<int>)places).Fill(Behaviour.NotListed);
            return places;
        }
    }
}
