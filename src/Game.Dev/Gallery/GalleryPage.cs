using Zandrivel.Engine;

namespace Zandrivel.Dev.Gallery;

/// <summary>One page of the gallery: its heading and the object holding what it shows, active only while shown.</summary>
public sealed record GalleryPage(string Title, GameObject Root);
