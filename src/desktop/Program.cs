/*
 * Runs the game as the command line asks.
 */
using Caldrin.Content;
using Caldrin.Desktop;

// Help or wrong arguments return before the launcher runs.
return Options.Parse(args, options => Launcher.Run(options, Catalog.Boot, warmUp: Catalog.WarmUp));
