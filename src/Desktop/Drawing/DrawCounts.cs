namespace Hexfable.Desktop.Drawing;

/// <summary>What drawing has cost: the batches of the last frame, and the rasters and pages made since the start.</summary>
/// <param name="Remade">Those of the rasters that make a picture again at a step that it had been made at.</param>
/// <param name="TextureArea">The pixels of all textures now.</param>
readonly record struct DrawCounts(
    int Batches,
    int Rasters,
    int Remade,
    int PagesMade,
    int PagesDropped,
    long TextureArea
);
