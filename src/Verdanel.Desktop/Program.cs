/*
 * Parses the arguments, plays, and returns the result as exit code.
 */
using Verdanel.Desktop;

return CommandLine.Read(args, DesktopGame.Play);
