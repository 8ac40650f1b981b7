using Kestrova.Desktop.Art.Raster;

namespace Kestrova.Desktop.Art;

/// <summary>What the painters share: the text atlases copied from the game's fonts.</summary>
internal sealed record ArtKit(GlyphAtlas Regular, GlyphAtlas Bold);
