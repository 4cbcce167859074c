namespace Hexfable.Desktop.Drawing;

/// <summary>What drawing has cost: the batches of the last frame, and the rasters and pages made since the start.</summary>
/// <param name="TextureArea">The pixels of all textures now.</param>
readonly record struct DrawCounts(int Batches, int Rasters, int PagesMade, int PagesDropped, long TextureArea);
