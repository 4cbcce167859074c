namespace Hexfable.Desktop.Drawing;

/// <summary>What drawing has cost: the batches of the last frame, and the rasters and pages made since the start.</summary>
/// <param name="TextureChanges">Those of the last frame's batches that ended because the next picture lay in another texture.</param>
/// <param name="Remade">Those of the rasters that make a picture again at a step that it had been made at.</param>
/// <param name="TextureArea">The pixels of all textures now.</param>
/// <param name="Fill">The pixels that the last frame's quads covered, each counted as often as it was drawn.</param>
/// <param name="StillCommands">The commands that the last frame drew from the texture of its still layers.</param>
/// <param name="StillDrawings">How often the still layers have been drawn into their texture.</param>
readonly record struct DrawCounts(
    int Batches,
    int TextureChanges,
    int Rasters,
    int Remade,
    int PagesMade,
    int PagesDropped,
    long TextureArea,
    long Fill,
    int StillCommands,
    int StillDrawings
);
