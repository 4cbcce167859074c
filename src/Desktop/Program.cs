/*
 * Runs the launcher with the game's start and exits with its result.
 */
using Hexfable;
using Hexfable.Desktop;

return Launcher.Run(args, HexfableGame.Start);
